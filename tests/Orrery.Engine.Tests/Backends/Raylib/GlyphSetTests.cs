using Orrery.Engine.Backends.Raylib;

namespace Orrery.Engine.Tests.Backends.Raylib;

/// <summary>The atlas's code points grow by whole blocks when text needs a character the font has.</summary>
public sealed class GlyphSetTests
{
    // A font with Latin, Latin Extended-B, Greek and the combining marks, and nothing else.
    private static bool FontHas(int c) => c is < 0x250 or (>= 0x300 and < 0x370) or (>= 0x391 and < 0x3CA);

    [Fact]
    public void Text_with_held_characters_changes_nothing()
    {
        var set = new GlyphSet(Enumerable.Range(0x20, 0x160), FontHas);
        Assert.False(set.Take("Zürich, Łódź"));
        Assert.Equal(0, set.Version);
    }

    [Fact]
    public void A_missing_character_the_font_has_brings_its_block_and_a_new_version()
    {
        var set = new GlyphSet(Enumerable.Range(0x20, 0x160), FontHas);
        Assert.True(set.Take("Timișoara"));
        Assert.Equal(1, set.Version);
        Assert.True(set.Holds('ș'));
        Assert.True(set.Holds('ț'));
        Assert.False(set.Take("Constanța"));
        Assert.Equal(1, set.Version);
        Assert.True(set.Take("e\u0301 Αθήνα"));
        Assert.True(set.Holds(0x301) && set.Holds('Α') && set.Holds('θ'));
        Assert.False(set.Holds(0x3D0));
        Assert.Equal(set.Codepoints.Order().ToArray(), set.Codepoints);
    }

    [Fact]
    public void Characters_the_font_lacks_are_asked_about_once()
    {
        var asked = 0;
        var set = new GlyphSet([], c => { asked++; return false; });
        Assert.False(set.Take("東京"));
        Assert.False(set.Take("東京東京"));
        Assert.Equal(2, asked);
        Assert.Equal(0, set.Version);
    }
}
