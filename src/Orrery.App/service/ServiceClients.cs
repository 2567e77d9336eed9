using Orrery.App.Core;

namespace Orrery.App.Service;

/// The service clients over the scene's collaborators, made from its configuration, user data and HTTP client:
/// they read Core, so Core, which holds the collaborators, knows nothing of them.
internal static class ServiceClients
{
    extension(AppServices services)
    {
        /// The astrology service at the configured address, asking for the user's own sign where none is given.
        public AstrologyClient Astrology => new(services.Config, services.User, services.Web, services.DeviceZone);

        /// The map service at the configured address: place suggestions, coordinates and time zones.
        public MapsClient Maps => new(services.Config, services.Web);
    }
}
