/*
 * Covers the lines an idol says when touched, when left idle and on set occasions such as a suit
 * change or a new stage. Touch and idle lines go through the eligible rows and fall back to the
 * idol's waiting line when nothing is left, whereas set lines are read from a table row and throw
 * when it is missing. Several tests swap in a changed master table after Seed, so that the
 * returned id reveals which row was used. Lines already played are remembered in the shared state,
 * so the order of calls within a test matters.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Wendrel;
using static Tolvane.DM.WendrelDM.Live2DDM;

using Game.Tests.Net;
using static Game.Tests.Idol.Rules.VoiceRules;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Idol.Rules;

/// <summary>Touch reactions, idle chatter and the set lines of occasions.</summary>
public sealed class TouchVoiceMotionTests : SampleMasterServerTest
{
    private readonly VoiceRules _rules;

    /// <summary>
    /// The one touched area used here; it matches the face rows and the all-body rows alike.
    /// </summary>
    private const string Face = "D_REF_PT_FACE";

    public TouchVoiceMotionTests() => _rules = new VoiceRules(seed => LogInAs(seed), OpenDictionary);

    public override void Dispose()
    {
        _rules.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AVerticalFaceTouchAddsTheVerticalAndTheNormalRows()
    {
        _rules.Seed();
        At(Now);

        // The types are sorted before comparing, so the test does not depend on the order of the
        // rows. A vertical screen takes the rows of both selections together.
        Assert.Equal([VoiceMotionConditionType.VerticalFace, VoiceMotionConditionType.VerticalAllbody], SelectVertical(Belrin, 1, [Face]).Select(row => row.ConditionType).Order());
        Assert.Equal([VoiceMotionConditionType.Face, VoiceMotionConditionType.Face, VoiceMotionConditionType.Allbody], SelectTouch(Belrin, 1, [Face]).Select(row => row.ConditionType).Order());

        // The approach line tops her face rows; it plays unless the idol is near.
        Assert.Equal(IdolSample.ApproachVoiceMotionId, GetTouchVoiceMotion(Mode.HomeVertical, BelrinCard, [Face], false).Id);
        Assert.Equal(Line(Belrin, "touch"), GetTouchVoiceMotion(Mode.HomeVertical, BelrinCard, [Face], true).Id);
    }

    [Fact]
    public void WithNothingEligibleATouchReportsTheErrorAndPlaysTheWaitingLine()
    {
        _rules.Seed();
        // Handing idol 2's rows to idol 99 leaves card 100002 with no line to choose.
        _rules.ReplaceMaster(Changed("m_voice_motion_condition_idol", row => (int)row[1]! == 2 ? [row[0], 99, .. row[2..]] : row));
        At(Now);
        // Reporting has to be started before the touch, or its error would not be among the
        // collected messages.
        var reports = StartCrashReports();

        var waiting = IdolMaster.Get(2)!.WaitingVoiceMotionId;
        Assert.Equal(waiting, GetTouchVoiceMotion(Mode.Home, 100002, [Face], false).Id);
        Assert.Contains("No proper VoiceMotion chosen in GetTouchVoiceMotion", CrashMessages(reports));
        Assert.Equal(waiting, GetCommonReactionVoiceMotion(Mode.Home, 100002, false).Id);
        Assert.Equal(waiting, GetIdleVoiceMotion(Mode.Home, 100002, 0f, false).Id);
        // The card-top line has no waiting line to fall back on, so the same missing rows make it
        // throw.
        Assert.Throws<InvalidDataException>(() => GetCardTopVoiceMotion(2));
    }

    [Fact]
    public void NoticeLinesPlayAsIdleChatterOnceADayAtHomeOnly()
    {
        var state = _rules.Seed();
        At(Now);
        state.HomeState.NoticeBugUnreadCount = 1;

        // Away from home the same id comes out as her plain idle line, which is why the missing
        // once-a-day record is what tells the two cases apart.
        Assert.Equal(Line(2, "idle"), GetIdleVoiceMotion(Mode.Card, 100002, 0f, false).Id);
        Assert.Null(TnLocalStorage.Live2DOnceDay);

        // The call above marked the line as used. Forgetting that leaves the once-a-day record as
        // the only thing that could hold it back.
        state.UsedVoiceMotionId.Clear();
        Assert.Equal(Line(2, "idle"), GetIdleVoiceMotion(Mode.Home, 100002, 0f, false).Id);
        Assert.EndsWith("=" + Line(2, "idle"), TnLocalStorage.Live2DOnceDay);

        // The notice line is her idle line too: heard today, it is out for the rest of the day.
        state.UsedVoiceMotionId.Clear();
        Assert.Equal(IdolMaster.Get(2)!.WaitingVoiceMotionId, GetIdleVoiceMotion(Mode.Home, 100002, 0f, false).Id);
    }

    [Fact]
    public void APairTouchPrefersTheHigherLevelThenTheMorePoints()
    {
        // Idol 4 leads by level, 5 against 3, in spite of having only 100 points. Idols 2 and 3
        // tie on level, so 900 points put idol 3 ahead of idol 2.
        _rules.Seed(friendships: [new(1, 2, 500, 3), new(1, 3, 900, 3), new(1, 4, 100, 5)]);
        _rules.ReplaceMaster(Appended("m_voice_motion_condition_friendship",
            [11, 1, 3, Line(1, "gift"), 1, 1],
            [12, 1, 4, Line(1, "birthday"), 1, 1]));
        At(Now);

        Assert.Equal(Line(1, "birthday"), GetFriendshipTouchVoiceMotion(Mode.Home, BelrinCard, [Face]).Id);
        // The birthday line is now used, so the choice moves on to the next partner, idol 3, and
        // not to idol 2.
        Assert.Equal(Line(1, "gift"), GetFriendshipTouchVoiceMotion(Mode.Home, BelrinCard, [Face]).Id);
    }

    [Theory]
    [InlineData(null, VoiceMotionConditionType.SuitChangeFirst)]
    [InlineData(29, VoiceMotionConditionType.SuitChange)]
    [InlineData(31, VoiceMotionConditionType.WearAfterLongTime)]
    public void TheSuitLineDependsOnWhenASuitWasLastTakenOff(int? daysAgo, VoiceMotionConditionType type)
    {
        var state = _rules.Seed();
        // Only the row of the expected type gets the gift line, so that id comes back only if this
        // type was chosen. The literal must stay equal to Line(Belrin, "gift").
        _rules.ReplaceMaster(Changed("m_voice_motion_condition_idol", row => (int)row[1]! == Belrin && (VoiceMotionConditionType)row[2]! == type ? [.. row[..3], "vm_belrin_gift", .. row[4..]] : row));
        At(Now);
        // Null stands for a suit never taken off. The other cases lie a day either side of 30
        // days: 29 gives the plain change line and 31 the long-absence one.
        state.LastTookOffSuitAt = daysAgo is { } days ? Now.AddDays(-days).ToUnixTimeSeconds() : null;

        Assert.Equal(Line(Belrin, "gift"), GetSuitChangeVoiceMotion(Mode.Home, BelrinCard).Id);
    }

    [Fact]
    public void ReachingAStagePlaysTheLoveLineOfTheStageBelow()
    {
        _rules.Seed();

        Assert.Equal(Line(Belrin, "login"), GetLoveLevelStageChangeVoiceMotion(Belrin, 3).Id);
        Assert.Equal(Line(Belrin, "idle"), GetLoveLevelStageChangeVoiceMotion(Belrin, 2).Id);
        // Stage 3 reads the row of stage 2 and stage 2 that of stage 1; stage 4 would need a row
        // for stage 3, which is missing, so it throws.
        Assert.Throws<InvalidDataException>(() => GetLoveLevelStageChangeVoiceMotion(Belrin, 4));
    }

    [Fact]
    public void TheOtherSetLinesComeFromTheirTables()
    {
        _rules.Seed();

        Assert.Equal(Line(Belrin, "idle"), GetCardTopVoiceMotion(Belrin).Id);
        Assert.Equal(Line(1, "login"), GetFriendshipRankStageChangeVoiceMotion(1, 2, 3).Id);
        Assert.Equal(Line(IdolSample.TwoValentineIdolId, "gift"), GetValentineVoiceMotion(IdolSample.TwoValentineIdolId).Id);
        Assert.Equal(Line(3, "gift"), GetWhitedayVoiceMotion(3).Id);
        Assert.Equal(Line(1, "touch"), GetNewVoiceMotion(VoiceMotionConditionCardMaster.Get(1000012)!).Id);
        // The pair is ordered: 1 to 2 has a row for stage 3, but 2 to 1 has none.
        Assert.Throws<InvalidDataException>(() => GetFriendshipRankStageChangeVoiceMotion(2, 1, 3));
    }

    [Fact]
    public void TheCardsOwnTouchAndIdleApplyOnFourScreensOnly()
    {
        _rules.Seed();
        At(Now);

        // Its all-day greeting and its face line share the top priority, in that order.
        _rules.Pick(1, 0);
        // Pick index 1 takes the second of the two tied lines, the face line.
        Assert.Equal(Line(Belrin, "touch"), GetTouchVoiceMotionByCardEnforcement(Mode.Camera, IdolSample.EnforcingCardId, [Face], false)!.Id);
        Assert.Equal(Line(Belrin, "idle"), GetIdleVoiceMotionByCardEnforcement(Mode.Combination, IdolSample.EnforcingCardId, 0f, false)!.Id);
        Assert.Null(GetTouchVoiceMotionByCardEnforcement(Mode.Card, IdolSample.EnforcingCardId, [Face], false));
        Assert.Null(GetIdleVoiceMotionByCardEnforcement(Mode.Home, 100002, 0f, false));
        // Two draws for four calls: the refused screen and the card without rows return null
        // before drawing, while a single candidate still costs a draw of (0, 1).
        Assert.Equal([(0, 2), (0, 1)], _rules.Draws);
    }

    [Theory]
    [InlineData(0, 10f)]
    [InlineData(10, 20f)]
    public void TheIdlePauseIsAWholeNumberBetweenTheBoundsBothIncluded(int pick, float seconds)
    {
        _rules.Seed();
        _rules.Pick(pick);

        Assert.Equal(seconds, GetNextIdleMototionWaitTime(Mode.Home, BelrinCard));
        // The upper bound is exclusive, so 21 is needed for 20 to come up: pick 10 gives 10 + 10 =
        // 20.
        Assert.Equal([(10, 21)], _rules.Draws);
    }
}
