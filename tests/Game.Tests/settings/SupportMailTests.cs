/*
 * Checks the support mails from their text to the link handed to the platform, without opening a
 * mail program. The constructor replaces the platform's URL opener, free-space reader and clock,
 * so links land in _opened and the body's time and disk figures are known. Player data depends on
 * the login: before it the name and id stored on the device are used, after it the player's own.
 */
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Wendrel;

namespace Game.Tests.Settings;

/// <summary>The support mails: their links, the player and device data their bodies end with, and how they are opened.</summary>
public sealed class SupportMailTests : SampleMasterServerTest
{
    /// <summary>
    /// A fixed nine-hour offset keeps the expected times independent of the machine's zone.
    /// </summary>
    private static readonly TimeZoneInfo Tokyo = FakeWallClock.FixedZone(TimeSpan.FromHours(9));

    /// <summary>
    /// Starts empty for each test, because xUnit creates a new instance of the class for every
    /// case.
    /// </summary>
    private readonly List<string> _opened = [];

    public SupportMailTests()
    {
        Mirrane.Platform.UrlOpener = _opened.Add;
        Mirrane.Platform.DiskFreeSpaceReader = static () => 1_234_567;

        // 2024-05-06 07:08:09 in Tokyo.
        Mirrane.Platform.WallClock = new FakeWallClock(new DateTimeOffset(2024, 5, 5, 22, 8, 9, TimeSpan.Zero), Tokyo);
    }

    public static TheoryData<Func<SupportMail>, string> Kinds => new()
    {
        { SupportMailDM.GetGameContactMail, "ゲーム進行に関する不具合" },
        { SupportMailDM.GetPurchaseContactMail, "課金に関する不具合" },
        { SupportMailDM.GetMigrationContactMail, "データ引き継ぎに関する不具合" },
        { SupportMailDM.GetEtcContactMail, "その他の不具合" },
        { SupportMailDM.GetRequestMail, "ご意見・ご要望" },
    };

    [Fact]
    public void TheLinkPercentEncodesEveryByteButTheUnreservedOnes()
    {
        // The {1} in the body is filled before encoding; with no player known it becomes "(不明)",
        // so the encoded form of that text stands between %0A and %2B.
        var uri = SupportMailDM.GetMailURI("help@example.invalid", "ご意見・ご要望 A-z_0.9~", "a b\n{1}+&=?", "yyyy");

        Assert.StartsWith("mailto:help@example.invalid?subject=%E3%81%94%E6%84%8F%E8%A6%8B%E3%83%BB%E3%81%94%E8%A6%81%E6%9C%9B%20A-z_0.9~&body=", uri, StringComparison.Ordinal);
        Assert.EndsWith("&body=a%20b%0A%28%E4%B8%8D%E6%98%8E%29%2B%26%3D%3F", uri, StringComparison.Ordinal);
        // A space must become %20 and a literal plus %2B, so no bare plus may remain.
        Assert.DoesNotContain("+", uri, StringComparison.Ordinal);
    }

    [Fact]
    public void BeforeLoginTheBodyCarriesTheTimeWithItsZoneTwiceAndNoPlayer()
    {
        var body = SupportMailDM.GetRequestMail().Body;

        // Cuts the body just behind the three characters of "日時：", so the first line is the time
        // itself and the following lines are one entry each.
        var data = body[(body.IndexOf("日時：", StringComparison.Ordinal) + 3)..].Split('\n');
        Assert.Equal("2024-05-06 07:08:09(" + Tokyo.Id + ")", data[0]);
        Assert.Equal(["プレイヤー名：(不明)", "プレイヤーID：(不明)"], data[1..3]);
        Assert.Equal($"端末情報：{DeviceInfo.OS}/{DeviceInfo.Device}/{ServerConfig.BuildId}/{Tokyo.Id}", data[3]);
        Assert.Equal("空き容量：1,234,567KB", data[4]);
    }

    [Fact]
    public void BeforeLoginTheNameLastRememberedOnTheDeviceIsUsed()
    {
        TnLocalStorage.UserName = "まえのなまえ";
        UserKey.SetIDPW(123456789, "pw"u8.ToArray());

        Assert.Equal(("まえのなまえ", "123456789"), (SupportMailDM.UserInfo.Name, SupportMailDM.UserInfo.UserId));
    }

    [Fact]
    public void AfterLoginThePlayersOwnNameAndIdAreUsed()
    {
        // The older name is stored first to show that the logged-in player's name wins over it.
        TnLocalStorage.UserName = "まえのなまえ";
        var userId = LogInAs(new PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["name"] = "いまのなまえ" } });

        Assert.Equal(userId.ToString(System.Globalization.CultureInfo.InvariantCulture), SupportMailDM.UserInfo.UserId);
        Assert.Equal("いまのなまえ", SupportMailDM.UserInfo.Name);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindOpensAMailOfItsSubjectAndTemplate(Func<SupportMail> kind, string subject)
    {
        var mail = kind();

        Assert.True(mail.Open());

        // Comparing the whole list also shows that the link was opened exactly once.
        Assert.Equal([mail.Uri], _opened);
        Assert.Equal(subject, mail.Subject);
        Assert.Equal("support@wendrel.invalid", mail.Address);
        Assert.StartsWith("下記の情報をご入力ください\n", mail.Body, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases are an empty address, one that carries its own query, and two joined by a comma.
    /// Each must make Open return false before the opener is called.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("support@example.invalid?cc=other@example.invalid")]
    [InlineData("a@example.invalid,b@example.invalid")]
    public void AnAddressThatIsNotOnePlainAddressOpensNothing(string address)
    {
        Assert.False(new SupportMail(address, "s", "b").Open());

        Assert.Empty(_opened);
    }
}
