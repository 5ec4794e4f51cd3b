/*
 * Fixes which addresses WebAddress.TryNormalize accepts and what form it hands on.
 */
using Tobbin.Engine.Platform;

namespace Tobbin.Engine.Tests.Platform;

public class WebAddressTests
{
    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://Example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("/relative/path", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData(" https://example.org", false)]
    [InlineData("https://example.org/\n--flag", false)]
    [InlineData("", false)]
    public void Only_http_and_https_addresses_with_a_host_may_be_opened(string address, bool allowed) =>
        Assert.Equal(allowed, WebAddress.TryNormalize(address, out _));

    /// <summary>
    /// Unlike a leading space, which is refused, a space within the path is accepted and becomes
    /// %20.
    /// </summary>
    [Fact]
    public void Spaces_inside_an_address_are_escaped_before_it_is_handed_on()
    {
        Assert.True(WebAddress.TryNormalize("https://example.org/a b", out string normalized));
        Assert.Equal("https://example.org/a%20b", normalized);
    }
}
