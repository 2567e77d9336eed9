using System.Globalization;
using Orrery.Almanac.Answers;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Compatibility;

/// <summary>The report of two signs from the first sign's point of view: how you love, what the
/// partner brings, the relation of the signs, their elements, their modalities, and the verdict.
/// The first two fragments are chosen by the ordered pair, so every one of the 144 reads differently.</summary>
internal sealed class CompatibilityWriter(CompatibilityTexts texts)
{
    public Answers.Compatibility Write(ZodiacSign yours, ZodiacSign partner)
    {
        var percentage = CompatibilityScore.Percentage(yours, partner);
        var (firstElement, secondElement) = CompatibilityScore.Ordered(yours.ElementOf(), partner.ElementOf());
        var (firstModality, secondModality) = CompatibilityScore.Ordered(yours.ModalityOf(), partner.ModalityOf());
        var names = new[] { ("you", yours.ToString()), ("partner", partner.ToString()),
            ("percentage", percentage.ToString(CultureInfo.InvariantCulture)) };
        var report = Template.Sentences(
            texts.Yours[yours.ToString()],
            texts.Partners[partner.ToString()],
            Template.Fill(texts.Relations[SignNatures.Distance(yours, partner)], names),
            texts.Elements[firstElement + "-" + secondElement],
            texts.Modalities[firstModality + "-" + secondModality],
            Template.Fill(texts.Closings.First(c => percentage >= c.From).Text, names));
        return new Answers.Compatibility(yours.Key(), partner.Key(), report, percentage);
    }
}
