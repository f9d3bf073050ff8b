/*
 * Walks through the login greeting chooser one occasion at a time: first visit, player's birthday,
 * idol's birthday, comeback push, memorial push, and then the ordinary pool. A test seeds a
 * player, sets the clock where the date matters, raises an occasion through HomeState or
 * TnLocalStorage, and compares the id of the returned line. What a greeting leaves in
 * TnLocalStorage is checked as well, because the next call depends on it. The last tests cover the
 * greeting tied to a card, the greeting for a pair, and the lines read straight from one table
 * row.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Wendrel;
using Wendrel.Structure;
using static Tolvane.DM.WendrelDM.Live2DDM;

using Game.Tests.Net;
using static Game.Tests.Idol.Rules.VoiceRules;

namespace Game.Tests.Idol.Rules;

/// <summary>The login greetings: the occasions in their order, then the ordinary pool; the card's own greeting and the pair greeting.</summary>
public sealed class LoginVoiceMotionTests : SampleMasterServerTest
{
    private readonly VoiceRules _rules;

    /// <summary>The first idol's ordinary greeting at the top of her three all-day priorities.</summary>
    private static readonly string Ordinary = Line(Belrin, "touch");

    public LoginVoiceMotionTests() => _rules = new VoiceRules(seed => LogInAs(seed), OpenDictionary);

    public override void Dispose()
    {
        _rules.Dispose();
        base.Dispose();
    }

    [Fact]
    public void BeforeTheMainTutorialTheHomeGivesTheFirstVisitWhateverElseHolds()
    {
        var state = _rules.Seed(tutorialCleared: false);
        // Two rival occasions are raised on purpose. The assertions below show that the first
        // visit wins and that neither rival is marked as read or consumed, so both are still
        // pending afterwards.
        state.HomeState.IsUserBirthday = true;
        TnLocalStorage.IsReceivedComebackPushKey = 1;

        Assert.Equal(Line(Belrin, "login"), GetLoginVoiceMotion(Mode.Home, BelrinCard, false)!.Id);
        Assert.Null(TnLocalStorage.IsReadUserBirthdayVoiceMotion);
        Assert.Equal(1, TnLocalStorage.IsReceivedComebackPushKey);
    }

    [Fact]
    public void ThePlayersBirthdayGreetsOnceAndItsFlagGoesOnALaterDay()
    {
        // The birthday is taken from the UTC date of Now, and the same moment is then set as
        // server time, so the two agree whatever zone Now carries.
        var today = Now.UtcDateTime;
        var state = _rules.Seed(status: new Dictionary<string, JsonNode?> { ["birth_month"] = today.Month, ["birth_day"] = today.Day });
        At(Now);
        state.HomeState.IsUserBirthday = true;

        Assert.Equal(Line(Belrin, "birthday"), GetLoginVoiceMotion(Mode.Home, BelrinCard, false)!.Id);
        Assert.Equal(1, TnLocalStorage.IsReadUserBirthdayVoiceMotion);

        // A second greeting on the same day must leave both the read flag and the birthday itself
        // in place.
        GetLoginVoiceMotion(Mode.Home, BelrinCard, false);
        Assert.Equal((1, true), (TnLocalStorage.IsReadUserBirthdayVoiceMotion, state.HomeState.IsUserBirthday));

        // Clean-up takes two greetings. The first one on the next day only turns IsUserBirthday
        // off and leaves the read flag at 1; the one after it, with the birthday already off,
        // removes the flag.
        At(Now.AddDays(1));
        GetLoginVoiceMotion(Mode.Home, BelrinCard, false);
        Assert.Equal((1, false), (TnLocalStorage.IsReadUserBirthdayVoiceMotion, state.HomeState.IsUserBirthday));

        GetLoginVoiceMotion(Mode.Home, BelrinCard, false);
        Assert.Null(TnLocalStorage.IsReadUserBirthdayVoiceMotion);
    }

    [Fact]
    public void AnIdolsBirthdayGreetsOncePerUtcDateOnAnyScreen()
    {
        var state = _rules.Seed();
        var zone = TimeSpan.FromHours(9);
        // 10:00 at +9 is 01:00 UTC on 1 May, which gives the stored date 20260501.
        At(new DateTimeOffset(2026, 5, 1, 10, 0, 0, zone));
        state.HomeState.VoiceConditionIdolBirthday = new() { [Belrin] = [new VoiceConditionIdolBirthday { FromIdolId = Belrin, ToIdolId = 2, VoiceMotionId = Line(Belrin, "gift"), Priority = 1 }] };

        Assert.Equal(Line(Belrin, "gift"), GetLoginVoiceMotion(Mode.Card, BelrinCard, false)!.Id);
        Assert.Equal("20260501", TnLocalStorage.LastDateIdolBirthdayVoiceMotion);
        Assert.NotEqual(Line(Belrin, "gift"), GetLoginVoiceMotion(Mode.Card, BelrinCard, false)!.Id);

        // Local midnight passes first; the greeting is due again only after UTC midnight.
        At(new DateTimeOffset(2026, 5, 2, 8, 59, 0, zone));
        // 08:59 at +9 on 2 May is 23:59 UTC on 1 May, so the stored date still matches and the
        // gift line stays out. One minute later the UTC date is 2 May and the line is due again.
        Assert.NotEqual(Line(Belrin, "gift"), GetLoginVoiceMotion(Mode.Card, BelrinCard, false)!.Id);
        At(new DateTimeOffset(2026, 5, 2, 9, 0, 0, zone));
        Assert.Equal(Line(Belrin, "gift"), GetLoginVoiceMotion(Mode.Card, BelrinCard, false)!.Id);

        // With no birthday lines left, the next greeting also removes the stored date.
        state.HomeState.VoiceConditionIdolBirthday = [];
        GetLoginVoiceMotion(Mode.Card, BelrinCard, false);
        Assert.Null(TnLocalStorage.LastDateIdolBirthdayVoiceMotion);
    }

    [Fact]
    public void ADateWithLinesOnlyForOthersIsStoredWithoutAGreeting()
    {
        var state = _rules.Seed();
        At(Now);
        // Only idol 2 has a line, while the card on screen belongs to idol 1.
        state.HomeState.VoiceConditionIdolBirthday = new() { [2] = [new VoiceConditionIdolBirthday { FromIdolId = 2, ToIdolId = 1, VoiceMotionId = Line(2, "gift"), Priority = 1 }] };

        // The date is stored although nothing was said, so this call returns null and the next
        // one, finding the date already handled, goes on to the ordinary pool.
        Assert.Null(GetLoginVoiceMotion(Mode.Home, BelrinCard, false));
        Assert.Equal(Now.UtcDateTime.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture), TnLocalStorage.LastDateIdolBirthdayVoiceMotion);
        Assert.Equal(Ordinary, GetLoginVoiceMotion(Mode.Home, BelrinCard, false)!.Id);
    }

    [Theory]
    [InlineData("86399", true)]
    [InlineData("86400", false)]
    [InlineData("1.5e4", false)]
    [InlineData("", false)]
    public void AComebackPushGreetsWithinADayAndIsConsumedEitherWay(string ago, bool greets)
    {
        _rules.Seed();
        At(Now);
        TnLocalStorage.IsReceivedComebackPushKey = 1;
        // A whole number is read as seconds before Now: 86399 is one second inside the day and
        // 86400 is already outside. Anything that does not parse is stored as it stands, to show
        // that an unreadable push time counts as no comeback instead of throwing.
        TnLocalStorage.PushNotificationAtKey = long.TryParse(ago, out var seconds) ? (Now.ToUnixTimeSeconds() - seconds).ToString(System.Globalization.CultureInfo.InvariantCulture) : ago;

        Assert.Equal(greets, IsComebackPeriod());
        Assert.Equal(greets ? Line(Belrin, "login") : Ordinary, GetLoginVoiceMotion(Mode.Home, BelrinCard, false)!.Id);
        // The push key is cleared whether or not it led to a greeting, so a stale push cannot
        // greet later.
        Assert.Null(TnLocalStorage.IsReceivedComebackPushKey);
    }

    [Fact]
    public void AMemorialPushIsConsumedEvenWhenItsLineWasHeardToday()
    {
        _rules.Seed();
        At(Now);
        TnLocalStorage.IsReceivedPlayMemorialPushKey = 1;
        Assert.Equal(Line(Belrin, "login"), GetLoginVoiceMotion(Mode.Home, BelrinCard, false)!.Id);
        // The record has the form date=id, and this is what blocks the line for the second push
        // below.
        Assert.EndsWith("=" + Line(Belrin, "login"), TnLocalStorage.Live2DOnceDay);
        Assert.Null(TnLocalStorage.IsReceivedPlayMemorialPushKey);

        TnLocalStorage.IsReceivedPlayMemorialPushKey = 1;
        // The line was already heard today, so the push yields null and not an ordinary greeting,
        // yet its key is still used up.
        Assert.Null(GetLoginVoiceMotion(Mode.Home, BelrinCard, false));
        Assert.Null(TnLocalStorage.IsReceivedPlayMemorialPushKey);
    }

    [Fact]
    public void AMemorialPushWithoutLinesIsConsumedAndGreetsWithNothing()
    {
        _rules.Seed();
        // Column 1 holds the idol id and column 2 the condition type. Moving the LoginDays rows to
        // idol 99 leaves the seeded idols without a memorial line while the table keeps its size
        // and its other rows.
        _rules.ReplaceMaster(Changed("m_voice_motion_condition_idol", row => Convert.ToInt32(row[2], System.Globalization.CultureInfo.InvariantCulture) == (int)Tolvane.DM.Dbapi.VoiceMotionConditionType.LoginDays ? [row[0], 99, .. row[2..]] : row));
        At(Now);
        TnLocalStorage.IsReceivedPlayMemorialPushKey = 1;

        Assert.Null(GetLoginVoiceMotion(Mode.Home, BelrinCard, false));
        Assert.Null(TnLocalStorage.IsReceivedPlayMemorialPushKey);
    }

    [Fact]
    public void TheCardsOwnGreetingComesOnlyFromItsRowsAndOnlyAtHome()
    {
        _rules.Seed();
        At(Now);

        Assert.Equal(Line(Belrin, "login"), GetLoginVoiceMotionByCardEnforcement(Mode.Home, IdolSample.EnforcingCardId, false)!.Id);
        // Card 100002 has no greeting rows of its own, so the answer is null and not a line from
        // the idol's pool. The vertical home below gives null even for the card that has rows.
        Assert.Null(GetLoginVoiceMotionByCardEnforcement(Mode.Home, 100002, false));
        Assert.Null(GetLoginVoiceMotionByCardEnforcement(Mode.HomeVertical, IdolSample.EnforcingCardId, false));

        // Its one line used and last chosen: the simple chooser says it again rather than fall back to the pool.
        Assert.Equal(Line(Belrin, "login"), GetLoginVoiceMotionByCardEnforcement(Mode.Home, IdolSample.EnforcingCardId, false)!.Id);
    }

    [Fact]
    public void TheCardsOwnGreetingWaitsForTheMainTutorial()
    {
        _rules.Seed(tutorialCleared: false);

        Assert.Null(GetLoginVoiceMotionByCardEnforcement(Mode.Home, IdolSample.EnforcingCardId, false));
    }

    [Fact]
    public void ThePairGreetingTakesThePartnerOfMostPointsWithTheVoiceOn()
    {
        // Idol 3 has more points, 900 against 500, but her voice is off, so the greeting must be
        // the one for idol 2.
        _rules.Seed(friendships: [new(1, 2, 500, 3), new(1, 3, 900, 3, VoiceOn: false)]);
        At(Now);

        Assert.Equal(Line(Belrin, "login"), GetFriendshipLoginVoiceMotion(Mode.Home, BelrinCard)!.Id);
    }

    [Fact]
    public void WithEveryPairVoiceOffThePairGreetingIsTheOrdinaryOne()
    {
        // Range(2, 10) yields ten partners, idols 2 to 11. Each needs an explicit row, because a
        // pair without one reads as having its voice on and would remain a candidate.
        _rules.Seed(friendships: [.. Enumerable.Range(2, 10).Select(other => new Friendship(1, other, 100 * other, 3, VoiceOn: false))]);
        At(Now);

        Assert.Equal(Ordinary, GetFriendshipLoginVoiceMotion(Mode.Home, BelrinCard)!.Id);
    }

    [Fact]
    public void TheSingleRowGreetingsComeFromTheirTables()
    {
        _rules.Seed();

        Assert.Equal(Line(IdolSample.TwoGreetingIdolId, "idle"), GetGiftLoginVoiceMotion(IdolSample.TwoGreetingIdolId).Id);
        Assert.Equal(Line(2, "idle"), GetFriendshipLoginVoiceMotion(2).Id);
        Assert.Equal(Line(2, "idle"), GetIdolSuitLoginVoiceMotion(2).Id);
        // A missing row is an error and not a null result; the message names the table, the idol
        // and the condition, so broken master data can be traced.
        Assert.Equal("m_voice_motion_condition_idol has no row of idol 99 for condition IdolSuit (220).", Assert.Throws<InvalidDataException>(() => GetIdolSuitLoginVoiceMotion(99)).Message);
    }
}
