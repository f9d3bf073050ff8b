/*
 * Separates the addresses Platform.OpenURL passes on from those it refuses. The static UrlOpener
 * is replaced by one that appends to _opened, so the tests see the exact string handed over and no
 * browser starts. OpenURL's result isn't used here; a refusal shows only as an empty list and one
 * logged error.
 */
using Game.Tests.Foundation;
using Mirrane;

namespace Game.Tests.Platform.Device;

/// <summary>Which addresses reach the browser: only absolute http and https ones, through a recording browser.</summary>
public sealed class PlatformOpenUrlTests : FoundationHostTest
{
    private readonly TestLogHandler _log = new();
    private readonly List<string> _opened = [];

    public PlatformOpenUrlTests()
    {
        Logger.AddHandler(_log);
        Mirrane.Platform.UrlOpener = _opened.Add;
    }

    /// <summary>
    /// The last row has an upper-case scheme and an unescaped space, and both must come through
    /// unchanged: the caller's string is handed on, not a normalised form of it.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/refund?token=ab12", "https://example.com/refund?token=ab12")]
    [InlineData("http://127.0.0.1:5000/ep/refund/form?user=1&token=x", "http://127.0.0.1:5000/ep/refund/form?user=1&token=x")]
    [InlineData("HTTPS://Example.com/a b", "HTTPS://Example.com/a b")]
    public void AnAbsoluteWebAddressIsOpenedAsItCame(string url, string opened)
    {
        Mirrane.Platform.OpenURL(url);

        Assert.Equal([opened], _opened);
        Assert.DoesNotContain(_log.Reports, report => report.LogLevel == LogLevel.Error);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("/refund/form?token=x")]
    [InlineData("refund/form")]
    [InlineData("example.com/refund")]
    [InlineData("http:/example.com")]
    [InlineData("http://")]
    [InlineData("https://exa mple.com/")]
    [InlineData("https://[::1/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("xdg-open https://example.com")]
    public void AnythingElseIsRefusedWithALoggedErrorAndOpensNothing(string? url)
    {
        Mirrane.Platform.OpenURL(url);

        Assert.Empty(_opened);
        var error = Assert.Single(_log.Reports, report => report.LogLevel == LogLevel.Error);
        Assert.Contains($"\"{url}\"", error.Message, StringComparison.Ordinal);
    }
}
