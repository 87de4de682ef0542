/*
 * Feeds one table of addresses to SafeUrlOpener and collects what it passes on in a list, so no
 * address is launched. Each row holds the address asked for and the one expected to come out, or
 * null for a refusal. Return value and list are both checked, so a refusal that still passed an
 * address on would fail.
 */
using Dunkforge.Engine;

namespace Dunkforge.Engine.Tests;

public class UrlOpenerTests
{
    /// <summary>
    /// A bare plus comes out as %2B and %26 stays encoded, so a+b%26cc%3Dx remains one subject
    /// instead of splitting off a cc field.
    /// </summary>
    [Theory]
    [InlineData("mailto:help@example.org", "mailto:help@example.org")]
    [InlineData("mailto:help@example.org?subject=Hi%20there&body=Line%201%0ALine%202", "mailto:help@example.org?subject=Hi%20there&body=Line%201%0ALine%202")]
    [InlineData("mailto:help@example.org?cc=boss@example.org&subject=Hi", "mailto:help@example.org?subject=Hi")]
    [InlineData("mailto:help@example.org?body=x&bcc=all@example.org&attach=/home/me/.ssh/id_rsa", "mailto:help@example.org?body=x")]
    [InlineData("mailto:help@example.org?SUBJECT=a&subject=b", "mailto:help@example.org?subject=a")]
    [InlineData("mailto:help@example.org?subject=a+b%26cc%3Dx", "mailto:help@example.org?subject=a%2Bb%26cc%3Dx")]
    [InlineData("mailto:a@example.org,b@example.org", null)]
    [InlineData("mailto:a@example.org%0Abcc:b@example.org", null)]
    [InlineData("mailto:?to=a@example.org", null)]
    [InlineData("https://example.org/help?x=1", "https://example.org/help?x=1")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("http://example.org", null)]
    public void OnlySafeAddressesOpenAndAMailLinkKeepsOnlyItsSubjectAndBody(string url, string? opened)
    {
        var seen = new List<string>();
        var opener = new SafeUrlOpener(new EventRecorder(() => 0), seen.Add);
        Assert.Equal(opened != null, opener.Open(url));
        Assert.Equal(opened == null ? [] : new[] { opened }, seen);
    }
}
