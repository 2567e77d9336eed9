/*
 * Checks what happens to a saved birth date when the sign is changed by hand on the settings page.
 * The constructor stores a Pisces birth date beside the stored sign Pisces, then clicks through
 * the menu to the sign wheel, so both tests begin with the wheel open. One test turns the wheel to
 * another sign and answers the question that appears; the other confirms the sign unchanged and
 * expects no question.
 */
using Orrery.App.Tests.Shell.Start;
using Orrery.Engine.Input;

namespace Orrery.App.Tests.Shell.Settings.People;

/// Changing the sign by hand while a stored birth date belongs to another sign asks whether to keep the date.
[Collection(AppGlobalsCollection.Name)]
public sealed class SignChangeBirthDateTests : IDisposable
{
    private const string Page = MainSceneFixture.Pages + "SettingsPanel/";
    private const string Question = Page + "BirthDateQuestion";
    private readonly MainSceneFixture _main = new(storedSign: "Pisces");

    public SignChangeBirthDateTests()
    {
        // 7 March falls in Pisces, the stored sign, so date and sign agree until a test turns the
        // wheel.
        var user = _main.App.User;
        (user.BirthDay, user.BirthMonth, user.BirthYear, user.IsBirthSaved) = (7, 3, 1990, true);
        _main.Host.Click(Orrery.App.Shell.Start.LoadingController.MainSceneName + "/Menu/SettingsButton");
        _main.Host.Click(Page + "SettingsButtonsPanel/Card/ChangeMySignButton");
        _main.Host.Step(2);
    }

    public void Dispose() => _main.Dispose();

    /// <summary>
    /// Three presses to the left go from Pisces through Aquarius and Capricorn to Sagittarius. The
    /// 30 steps give the wheel time to turn before the sign is confirmed.
    /// </summary>
    private void TurnToSagittariusAndSet()
    {
        for (var i = 0; i < 3; i++) _main.Host.PressKey(Key.Left);
        _main.Host.Step(30);
        _main.Host.ClickText("SET SIGN");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pisces_birth_date_is_kept_or_forgotten_as_answered_and_the_new_sign_stored(bool forget)
    {
        TurnToSagittariusAndSet();

        Assert.True(_main.Host.IsShown(Question));
        Assert.Equal("Your saved birth date, 7 March 1990, is a Pisces date. Keep it with Sagittarius, or forget it?",
            _main.Host.ReadLabel(Question + "/Card/Question"));
        // Confirming only raises the question: the old sign stays stored until one of the two
        // buttons is clicked.
        Assert.Equal("Pisces", _main.App.User.CurrentSign);

        _main.Host.Click(Question + (forget ? "/Card/Forget" : "/Card/Keep"));

        Assert.False(_main.Host.IsShown(Question));
        Assert.Equal("Sagittarius", _main.App.User.CurrentSign);
        Assert.Equal(!forget, _main.App.User.IsBirthSaved);
        // Forgetting makes the date read as null, while keeping returns the same day, month and
        // year although they no longer match the sign.
        Assert.Equal(forget ? null : (7, 3, 1990), _main.App.User.MyBirthDate);
    }

    [Fact]
    public void Setting_the_sign_of_the_birth_date_asks_nothing()
    {
        _main.Host.ClickText("SET SIGN");
        Assert.False(_main.Host.IsShown(Question));
        Assert.Equal("Pisces", _main.App.User.CurrentSign);
        Assert.True(_main.App.User.IsBirthSaved);
    }
}
