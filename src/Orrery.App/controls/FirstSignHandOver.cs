using Orrery.App.Core;
using Orrery.Engine.Tree;

namespace Orrery.App.Controls;

/// What a first-time wheel does when its sign is settled: stores it (and the picked birth date), reports it,
/// and opens the personal page. The sign is stored before the page opens, so the page asks once, for it.
internal static class FirstSignHandOver
{
    /// <paramref name="sign"/> is the sign to store (none when the stored one stays); <paramref name="picked"/> the
    /// date picker when the sign came from a date.
    public static void Run(SignWheel wheel, SignBase? sign, DatePicker? picked)
    {
        // A sign turned to by hand may part from the stored birth date: whoever opened the wheel may ask first.
        if (picked is null && sign is not null && wheel.SignChangeCheck is { } check && check(sign, () => Store(wheel, sign, null))) return;
        Store(wheel, sign, picked);
    }

    private static void Store(SignWheel wheel, SignBase? sign, DatePicker? picked)
    {
        var services = wheel.Services();
        var user = services.User;
        if (picked is not null) user.SaveBirthDate(picked.Day, picked.Month, picked.Year, sign?.Name);
        else if (sign is not null) user.CurrentSign = sign.Name;
        Visibility.Hide(wheel.signChoicePanel);
        // Only a sign the user confirmed is an action; a start with the stored sign reports nothing.
        if (sign is not null) services.Events.LogSetSignsEvent(user.CurrentSign.ToUpperInvariant());
        // A change from the settings page stays there; the personal page fetches in the background.
        if (services.Navigation.IsSignChangeFromSettings)
        {
            wheel.dependPanel?.GetComponent<ISignPage>()?.InvokeSignPredictions();
            services.Navigation.TakeBackButton();
        }
        else if (!services.Navigation.ShowPage(wheel.dependPanel)) wheel.RestartDependPanel();
        services.Navigation.IsSignChangeFromSettings = false;
        Visibility.Hide(wheel.Node);
    }
}
