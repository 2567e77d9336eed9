using Orrery.App.Pages.Chinese;
using Orrery.App.Tests.Pages.Shared;
using Xunit.Abstractions;

namespace Orrery.App.Tests.Pages.Chinese;

/// The Chinese page against the embedded astrology service over real loopback HTTP: the animal is
/// that of the Chinese year the birth falls in, which begins at the computed New Year.
public sealed class ChineseEndToEndTests(ITestOutputHelper output) : IAsyncLifetime
{
    private readonly ChinesePageFixture _f = new(realNetwork: true);
    private readonly LiveServices _services = new();

    public Task InitializeAsync() => _services.StartAsync(_f.App);

    public async Task DisposeAsync()
    {
        _f.Dispose();
        await _services.DisposeAsync();
    }

    [Fact]
    public void A_birth_before_the_1990_New_Year_is_a_Snake_and_one_after_it_a_Horse()
    {
        _f.Open();
        var page = _f.Page;
        var snake = UntilShown(page, () => _f.Next(20, 1, 1990));
        Assert.Equal(("Snake", "Snake"), (page.txtZodiacSign!.Text, page.txtForecastZodiacSign!.Text));
        Assert.Equal(ChineseEmblems.Emblem(5), page.emblemImage!.Picture);
        Assert.All(page.AnswerLabels, l => Assert.False(string.IsNullOrWhiteSpace(l!.Text)));
        Assert.EndsWith("\n\n", page.txtZodiacReport!.Text);
        Assert.EndsWith("\n\n", page.txtForecast!.Text);
        Assert.InRange(int.Parse(page.txtForecastYear!.Text), DateTime.UtcNow.Year - 1, DateTime.UtcNow.Year);

        var horse = UntilShown(page, () => _f.Next(30, 1, 1990));
        Assert.Equal(("Horse", "Horse"), (page.txtZodiacSign.Text, page.txtForecastZodiacSign.Text));
        Assert.Equal(ChineseEmblems.Emblem(6), page.emblemImage.Picture);
        Assert.NotEqual(page.txtZodiacReport.Text, page.txtForecast.Text);
        output.WriteLine($"Next to both answers shown: first {snake.TotalMilliseconds:F1} ms, another date {horse.TotalMilliseconds:F1} ms");
    }

    // Frames run back to back until both answers are shown; the wall time taken.
    private TimeSpan UntilShown(ChineseHoroscopesManager page, Action next) =>
        LiveServices.StepUntil(_f.Host, () => page.apiCallCount >= 2, next);
}
