using Orrery.Engine.Services.Audio;
using Orrery.Engine.Services.Desktop;

namespace Orrery.App.Core;

/// What the window lends the application's scenes: its audio output and the screenshots of its frames. A headless
/// run has neither.
internal sealed record WindowParts(ISoundOutput? Sound, Screenshots? Screenshots)
{
    public static WindowParts None { get; } = new(null, null);
}
