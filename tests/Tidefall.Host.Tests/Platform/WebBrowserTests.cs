/*
 * Replaces the browser launcher with a list that records addresses, then checks that Open passes
 * on absolute http and https addresses and returns false for the rest.
 */
using Tidefall.Host.Platform;

namespace Tidefall.Host.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class WebBrowserTests : IDisposable
{
    private readonly List<Uri> _opened = [];

    public WebBrowserTests() => WebBrowser.Launcher = _opened.Add;

    /// <summary>
    /// The launcher is static, so it must be reset or later tests would keep recording here.
    /// </summary>
    public void Dispose() => StaticReset.ResetAll();

    [Theory]
    [InlineData("https://tidefall.example.org/privacy", true)]
    [InlineData("http://example.org/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_reach_the_browser(string address, bool opened)
    {
        Assert.Equal(opened, WebBrowser.Open(address));
        Assert.Equal(opened ? 1 : 0, _opened.Count);
    }
}
