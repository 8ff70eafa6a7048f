using Plateful.Game.Meta;
using Plateful.Raylib;

namespace Plateful.Window.Tests;

public class FontGlyphTests
{
    // The lives row shows "∞" while the player has unlimited lives; a character missing from the atlases is drawn
    // as "?".
    [Fact]
    public void The_lives_texts_are_in_the_fonts_glyphs()
    {
        var glyphs = FontSet.Codepoints();
        var texts = new LivesManager._CustomTexts();
        foreach (var text in new[] { texts.Infinite, texts.FullLives })
        {
            foreach (var rune in text.EnumerateRunes())
            {
                Assert.Contains(rune.Value, glyphs);
            }
        }
    }
}
