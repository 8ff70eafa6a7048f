using Plateful.Game.Arenas;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>How every kitchen's tutorial panel breaks its words into lines.</summary>
public class TutorialPanelTests
{
    [Theory]
    [InlineData("", 10, new string[0])]
    [InlineData("Tap the buns", 12, new[] { "Tap the buns" })]
    [InlineData("Tap the buns", 11, new[] { "Tap the", "buns" })]
    [InlineData("a bb ccc dddd", 4, new[] { "a bb", "ccc", "dddd" })]
    // A word longer than a line stands on its own line, never split or dropped.
    [InlineData("go extraordinarily far", 6, new[] { "go", "extraordinarily", "far" })]
    public void Words_break_at_spaces_into_lines_no_wider_than_asked_unless_one_word_is(string text, int width, string[] expected) =>
        Assert.Equal(expected, ArenaSceneBuilder.Lines(text, width));
}
