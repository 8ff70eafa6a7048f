/*
 * Checks that UrlOpener.IsOpenable accepts absolute http and https addresses and refuses other
 * schemes, shell text, a bare host name and an empty string.
 */
namespace Plateful.Window.Tests;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/store?id=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("'; rm -rf ~; '", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_are_opened(string url, bool openable) =>
        Assert.Equal(openable, UrlOpener.IsOpenable(url));
}
