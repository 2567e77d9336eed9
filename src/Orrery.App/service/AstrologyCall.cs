namespace Orrery.App.Service;

/// One request of the astrology service, ready to send: the path under the service's base address and the body.
internal sealed record AstrologyCall(string Path, RequestBody Body);
