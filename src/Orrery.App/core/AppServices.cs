using Orrery.App.Service;

namespace Orrery.App.Core;

/// The application's collaborators, made once by the main scene (or a test scene) and handed down the
/// node tree through <see cref="AppScope"/>: a component reaches them with <c>this.Services()</c>.
internal sealed record AppServices(AppConfig Config, UserData User, Navigation Navigation)
{
    /// The astrology service at the configured address, asking for the user's own sign where none is given.
    public AstrologyClient Astrology => new(Config, User, AppPlatform.HasWeb ? AppPlatform.Web : null);
}
