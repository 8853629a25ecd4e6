/*
 * Checks that Application.OpenUrl passes only https addresses to the browser delegate, in escaped
 * form, and returns true just when it did. The delegate is static, so the test swaps in a recorder
 * and restores the previous one even when an assertion fails.
 */
using Goldfront.Engine.Net;

namespace Goldfront.Engine.Tests.Net;

public sealed class ApplicationTests
{
    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    [InlineData("http://example.org/privacy", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("; rm -rf ~", null)]
    public void Only_https_addresses_reach_the_browser(string url, string? opened)
    {
        var seen = new List<string>();
        var browser = Application.Browser;
        Application.Browser = address => { seen.Add(address.AbsoluteUri); return true; };
        try
        {
            Assert.Equal(opened != null, Application.OpenUrl(url));
        }
        finally
        {
            Application.Browser = browser;
        }
        // A refused address must leave the list empty, not merely return false.
        Assert.Equal(opened == null ? [] : [opened], seen);
    }
}
