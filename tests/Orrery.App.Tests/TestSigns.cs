using Orrery.App.Content;
using Orrery.App.Core;

namespace Orrery.App.Tests;

/// The sign catalogue the main scene makes, for test scenes to hand in and for tests to look signs up in: its
/// pictures are the shipped ones, drawn once, so every catalogue shows the same.
internal static class TestSigns
{
    public static Signs Catalogue { get; } = new(SignCatalogue.Build());
}
