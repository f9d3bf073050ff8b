/*
 * Pins down which addresses Platform.OpenMailLink turns into a mailto link and how it encodes the
 * rest. The constructor swaps the static UrlOpener for one that appends to _opened, so a test
 * reads the exact link and no mail program starts. Accepted input must leave one link and no
 * warning, refused input no link and one warning.
 */
using Game.Tests.Foundation;
using Mirrane;

namespace Game.Tests.Platform.Device;

/// <summary>Which mails reach the system: one plain address, the subject and body percent-encoded, through a recording opener.</summary>
public sealed class PlatformOpenMailLinkTests : FoundationHostTest
{
    private readonly TestLogHandler _log = new();
    private readonly List<string> _opened = [];

    public PlatformOpenMailLinkTests()
    {
        Logger.AddHandler(_log);
        Mirrane.Platform.UrlOpener = _opened.Add;
    }

    /// <summary>
    /// The second row shows that input which looks encoded is encoded again: "%0D%0A" becomes
    /// "%250D%250A", so it decodes to the same plain text and not to a line break. Null subject and
    /// body still yield both fields, empty.
    /// </summary>
    [Theory]
    [InlineData("help+home@example.jp", "お問い合わせ & 質問", "code=A 1\nuser=5", "mailto:help+home@example.jp?subject=%E3%81%8A%E5%95%8F%E3%81%84%E5%90%88%E3%82%8F%E3%81%9B%20%26%20%E8%B3%AA%E5%95%8F&body=code%3DA%201%0Auser%3D5")]
    [InlineData("help@example.jp", "?cc=x@example.jp", "%0D%0Abcc:y", "mailto:help@example.jp?subject=%3Fcc%3Dx%40example.jp&body=%250D%250Abcc%3Ay")]
    [InlineData("help@example.jp", null, null, "mailto:help@example.jp?subject=&body=")]
    public void OnePlainAddressOpensWithItsSubjectAndBodyEncoded(string address, string? subject, string? body, string opened)
    {
        Assert.True(Mirrane.Platform.OpenMailLink(address, subject, body));

        Assert.Equal([opened], _opened);
        Assert.DoesNotContain(_log.Reports, report => report.LogLevel is LogLevel.Fatal or LogLevel.Error or LogLevel.Warn);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("help@example.jp?bcc=x@example.jp")]
    [InlineData("help@example.jp&body=x")]
    [InlineData("help%40example.jp")]
    [InlineData("help@example.jp,x@example.jp")]
    [InlineData("help @example.jp")]
    [InlineData("help@example.jp\nBcc: x@example.jp")]
    [InlineData("help@example.jp\u0007")]
    public void AnyOtherAddressIsRefusedWithALoggedWarningAndOpensNothing(string? address)
    {
        Assert.False(Mirrane.Platform.OpenMailLink(address, "subject", "body"));

        Assert.Empty(_opened);
        var warning = Assert.Single(_log.Reports, report => report.LogLevel == LogLevel.Warn);
        // A null address interpolates as empty text, so the null and empty rows both look for a
        // bare pair of quotes.
        Assert.Contains($"\"{address}\"", warning.Message, StringComparison.Ordinal);
    }
}
