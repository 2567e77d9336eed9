using Orrery.App.Pages.Shared;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// The tarot reading's cards are still built through this name, which hands them to the shared
/// card layout; it goes once that page builds on the shared one itself.
internal static class HoroscopeCardLayout
{
    public static Node HeadedCard(string name, string heading, out Label header, out Label body) =>
        CardLayout.HeadedCard(name, heading, out header, out body);
}
