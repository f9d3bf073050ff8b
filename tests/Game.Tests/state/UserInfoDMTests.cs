/*
 * Checks the display values UserInfoDM prepares from the user's status, and the character filters
 * for the name and message inputs. The constructor supplies three levels, the input limits and the
 * dictionary texts that the results are formatted with. The tests then log in with a small status,
 * or call a filter directly, and compare the outcome.
 */
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

public sealed class UserInfoDMTests : ClientStateTest
{
    public UserInfoDMTests()
    {
        OpenMaster(
            [(1, 0, 50, 100, 10), (2, 3, 60, 110, 10), (3, 103, 70, 120, 10)],
            [(ConstantInt.LivePointRecoverlyAt, 300), (ConstantInt.AppDateOffsetSecs, 0), (ConstantInt.UserNameMaxLength, 3),
             (ConstantInt.MessageMaxLength, 10), (ConstantInt.MessageMaxNumLines, 2)]);
        // The gauge text puts the number into "{0}%". The bangle text takes two steps: the date
        // goes through the shop's format, and that result replaces {0} in "until {0}".
        Db.OpenDictionary("common", ("ui_View_Common_UserStatus_UserStatus_1", "{0}%"), ("ui_View_Common_UserStatus_UserStatus_3", "MAX LEVEL"));
        Db.OpenDictionary(
            "memorial_bangle_shop",
            ("ui_View_MemorialBangleShop_HomeInfomation_ValidPeriod", "until {0}"),
            ("ui_View_MemorialBangleShop_Standard_Date_Format", "{0:yyyy/MM/dd HH:mm}"));
    }

    [Fact]
    public void TheBanglePointsExpireAtTheMonthsEndShownInTheShopsDateFormatInLocalTime()
    {
        // The device is at UTC+9 while the game's calendar offset is 0, so the month's end is
        // found in UTC and only its display shifts.
        Clock.WallClock = new FakeWallClock(DateTimeOffset.FromUnixTimeSeconds(LoginTime), FakeWallClock.FixedZone(TimeSpan.FromHours(9)));
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, MemorialBanglePoint = 1234, MemorialBanglePeriod = LoginTime } });

        var info = UserInfoDM.GetUserInfo();

        // Points granted on 14 November (UTC) last until the final second of the month: 1 December 08:59:59 at UTC+9.
        Assert.Equal(("1234", "until 2023/12/01 08:59"), (info.MemorialBangleAmount, info.MemorialBangleValidPeriod));
    }

    /// <summary>
    /// Exactly 86,400 s left does not warn yet, one second less does, and the warning stays on
    /// after the expiry.
    /// </summary>
    [Theory]
    [InlineData(86_401, false)]
    [InlineData(86_400, false)]
    [InlineData(86_399, true)]
    [InlineData(0, true)]
    [InlineData(-5, true)]
    public void TheBangleWarningStartsWithinADayOfTheExpiry(long secondsLeft, bool warned)
    {
        var expiry = DateTimeOffset.Parse("2023-11-30T23:59:59Z", System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds();
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, MemorialBanglePeriod = LoginTime } });
        Clock.SetServerTime(expiry - secondsLeft, 0, isGuarded: true);

        Assert.Equal(warned, UserInfoDM.CheckMemorialBangleWithinOneDays());
    }

    /// <summary>
    /// Progress is the experience gained inside the level over the span to the next: at level 2,
    /// (36 - 3) / (103 - 3) = 0.33. 2 / 3 shows as 66.6, not 66.7, because the text is cut. With 9
    /// of 3 the text stops at 100.0% while the value stays 3. Level 3 has no next level, so it
    /// shows the fixed text and 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "66.6%", 2f / 3)]
    [InlineData(2, 36, "33.0%", 0.33f)]
    [InlineData(1, 9, "100.0%", 3f)]
    [InlineData(3, 500, "MAX LEVEL", 1f)]
    public void TheGaugeShowsTheProgressInsideTheLevelCutToOneDecimal(int level, int exp, string text, float value)
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = level, Exp = exp, LivePointFullAt = LoginTime + 59, FreeSnsCoin = 4, AppleSnsCoin = 1 } });

        var info = UserInfoDM.GetUserInfo();

        Assert.Equal((text, level), (info.GaugeText, info.Level));
        Assert.Equal(value, info.GuageValue, 5);
        Assert.Equal((5, "0:59"), (info.SnsCoinAmount, info.LivePointRemainingTime));
    }

    /// <summary>
    /// The limit is 3, so a third character passes and a fourth comes back as '\0', a refusal.
    /// '&lt;' is replaced, not refused.
    /// </summary>
    [Theory]
    [InlineData("ab", 'c', 'c')]
    [InlineData("abc", 'd', '\0')]
    [InlineData("a", '<', '?')]
    public void TheNameRefusesCharactersAtItsLimit(string text, char added, char expected) =>
        Assert.Equal(expected, UserInfoDM.ValidateName(text, text.Length, added));

    /// <summary>
    /// Two lines and ten characters are allowed: the first line break passes, a second would start
    /// a third line and is refused, and so is an eleventh character.
    /// </summary>
    [Theory]
    [InlineData("a", '\n', '\n')]
    [InlineData("a\nb", '\n', '\0')]
    [InlineData("a\nb", 'c', 'c')]
    [InlineData("0123456789", 'c', '\0')]
    public void TheMessageLimitsItsLengthAndLines(string text, char added, char expected) =>
        Assert.Equal(expected, UserInfoDM.ValidateMessage(text, 0, added));
}
