namespace Plateful.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void Title() => Assert.Equal("Plateful", GameInfo.Title);
}
