using System.Globalization;
using NodaTime;
using Orrery.App.Core;
using Orrery.Engine.Services.Storage;

namespace Orrery.App.Pages.Tarot;

/// The tarot page's stored keys: the day of the last reading shown and the three cards of the last
/// reading asked for. The day is written as yyyy-MM-dd; a value in the current culture's general
/// form (as an older store may hold) is read too, and anything else counts as no reading.
internal sealed class TarotUsage(KeyValueStore store)
{
    public const string UsageDateKey = "TAROT_CARD_USAGE_DATE";
    private static readonly string[] CardIdKeys = ["TAROT_CARD_1_ID", "TAROT_CARD_2_ID", "TAROT_CARD_3_ID"];
    private const string IsoDate = "yyyy-MM-dd";

    public bool HasUsageDate => store.HasKey(UsageDateKey);

    /// The stored day, or null when none is stored or it cannot be read.
    public DateTime? UsageDate => Parse(store.GetString(UsageDateKey, ""));

    public void WriteUsageDate(DateTime day) =>
        store.SetString(UsageDateKey, day.ToString(IsoDate, CultureInfo.InvariantCulture));

    /// Slot 1 (career), 2 (love) or 3 (finance); 0 when none is stored.
    public int CardId(int slot) => store.GetInt(CardIdKeys[slot - 1], 0);

    /// Whether all three stored cards lie in a deck of that size: one outside it (a damaged store)
    /// can be neither shown nor asked about again.
    public bool HasCardsWithin(int deckSize)
    {
        for (var slot = 1; slot <= 3; slot++)
            if (CardId(slot) is var id && (id < 1 || id > deckSize)) return false;
        return true;
    }

    // One record: a crash never leaves two cards of one reading beside a card of another.
    public void WriteCardIds(int career, int love, int finance) =>
        store.SetMany(new StoreChanges().Int(CardIdKeys[0], career).Int(CardIdKeys[1], love).Int(CardIdKeys[2], finance));

    public static DateTime? Parse(string text)
    {
        if (DateTime.TryParseExact(text, IsoDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out var iso)) return iso;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var local)) return local.Date;
        return null;
    }

    /// Today at 00:00 in the device's zone for a moment of the clock.
    public static DateTime Today(DateTime utcNow, Func<DateTimeZone> deviceZone)
    {
        var utc = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        try
        {
            var date = Instant.FromDateTimeUtc(utc).InZone(deviceZone()).Date;
            return new DateTime(date.Year, date.Month, date.Day);
        }
        catch (Exception)
        {
            // Without a readable device zone the day is the UTC one.
            return utc.Date;
        }
    }
}
