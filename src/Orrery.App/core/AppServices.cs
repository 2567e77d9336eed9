namespace Orrery.App.Core;

/// The application's collaborators, made once by the main scene (or a test scene) and handed down the
/// node tree through <see cref="AppScope"/>: a component reaches them with <c>this.Services()</c>.
public sealed record AppServices(AppConfig Config, UserData User, Navigation Navigation);
