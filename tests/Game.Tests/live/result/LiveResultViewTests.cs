/*
 * Checks the arithmetic and timing of the result screens' parts: padded digits, a running count,
 * reward slots, the level gauge and the idol's placement. The constructor fills the master tables
 * and the user model, and small helpers build each view on a bare scene object instead of the
 * scene's template. Tests of views that read the result call Finish first, which stores it in the
 * shared Wendrel.State.Inst. Time passes only when a test steps frames, so whatever is read
 * straight after RunTask happened before any frame.
 */
using ContentBuilder.Master;
using Engine;
using Game.Tests.Live.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LiveResult;
using LeaderIdol = Tolvane.View.LiveResult.Idol;
using RewardPanelView = Tolvane.View.LiveResult.Reward;
using Wendrel;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live.Result;

/// <summary>
/// The result screens' views over a small master: user levels every 100 experience from level 1 to 13, rewards of one
/// clear type; the game clock is stepped by hand.
/// </summary>
public sealed class LiveResultViewTests : LiveStateTest
{
    private const int TopLevel = 13;

    public LiveResultViewTests()
    {
        // Level n starts at (n - 1) * 100 experience: level 10 at 900, level 12 at 1100, and the
        // last, 13, at 1200.
        Tables["m_user_level"] = Table("m_user_level", "level, level_exp, live_point_limit, max_friend_count, max_card_case_count, max_card_garage_case_count",
            [.. Enumerable.Range(1, TopLevel).Select(level => new object?[] { level, (level - 1) * 100, 10, 10, 10, 10 })]);
        Tables["m_live_clear_reward_setting"] = Table("m_live_clear_reward_setting", "type, display_order, reward_type_image_asset_path", [LiveClearRewardType.LiveClear, 1, "reward/normal"]);
        Tables["m_sound_event_cue_mapping"] = new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, []);
        Tables["m_sound_event_cue_mapping_period"] = new MasterTable("m_sound_event_cue_mapping_period", LiveSchema.SoundEventCueMappingPeriod, []);
        Strings[ConstantString.EventMarathonPointThumbnailAssetPath] = "item/point";
        Tables["m_idol_love_level_stage"] = Table("m_idol_love_level_stage", "love_level_stage, package_stage, love_level, hint, is_appearance", [1, 1, 1, "hint", 1]);
        Model.UserIdolByIdolId = Enumerable.Range(1, 11).ToDictionary(idol => idol, idol => (UserIdol?)new UserIdol { IdolId = idol, LoveLevel = 1 });
        Tolvane.Scheduler.Instance.EnsureCreation();
    }

    /// <summary>
    /// Seven places less the five digits of 12345 leave two zeros, while 0 counts as one digit and
    /// leaves six. A number longer than its places, five digits in four, is shown whole with no
    /// padding.
    /// </summary>
    [Theory]
    [InlineData(7, 12345, "12345", "00")]
    [InlineData(7, 0, "0", "000000")]
    [InlineData(5, 12345, "12345", "")]
    [InlineData(4, 12345, "12345", "")]
    [InlineData(3, 9, "9", "00")]
    public void ANumberIsPaddedWithZerosBehindItToItsPlaces(int maxDigit, int value, string front, string back)
    {
        var view = Number(maxDigit);

        view.UpdateValue(value);

        Assert.Equal((front, back), (view.FrontValue!.Text, view.BackValue!.Text));
    }

    [Fact]
    public void ThePaddingFollowsTheDigitsBothWaysAndKeepsItsTextWhileTheyStay()
    {
        var view = Number(5);
        // A mark that can't be valid padding, so the first update has to be seen replacing it.
        view.BackValue!.Text = "---";

        view.UpdateValue(12);
        var twoDigits = view.BackValue.Text;
        view.UpdateValue(99);

        Assert.Equal("000", twoDigits);
        // Asks for the same string object, not just an equal one: 12 and 99 both have two digits,
        // so the padding must not be built again.
        Assert.Same(twoDigits, view.BackValue.Text);
        view.UpdateValue(100);
        Assert.Equal("00", view.BackValue.Text);
        view.UpdateValue(7);
        Assert.Equal("0000", view.BackValue.Text);
    }

    [Fact]
    public void ACountRestartedWhileOneRunsStartsFromTheNumberShownAndEndsExactly()
    {
        var view = Number(7);
        var ends = 0;
        // The two counts add 1 and 10 when they end, so a final 10 proves that the replaced count
        // never reported its end and the new one did so once.
        view.SetValue(1000, 1f, () => ends++);
        Step(0.5f);
        var shown = view.Value;
        Assert.InRange(shown, 1, 999);

        view.SetValue(2000, 1f, () => ends += 10);
        Step(0.05f);
        // So soon after the restart, a count that began again from 0 would still be below the
        // number shown before.
        Assert.InRange(view.Value, shown, 2000);
        Step(1.2f);

        Assert.Equal((2000, 10), (view.Value, ends));
    }

    public static TheoryData<int, int, bool, int, bool> RewardRuns => new()
    {
        // Slots, rewards, a skip after the first: how many got their effect, and whether the run ended at once.
        { 3, 2, false, 1, false },
        { 3, 2, true, 2, true },
        { 2, 4, true, 2, true },
        { 3, 0, false, 0, true },
    };

    /// <summary>
    /// RunTask plays the first reward at once, so without a skip one has played and the run is
    /// still open. A skip brings the total to the smaller of slots and rewards, so four rewards in
    /// two slots play two. With no rewards the run ends immediately.
    /// </summary>
    [Theory]
    [MemberData(nameof(RewardRuns))]
    public void RewardsPlayOnePerSlotInTurnAndASkipFiresTheRestAtOnce(int slots, int rewards, bool skip, int playedAtOnce, bool endedAtOnce)
    {
        Finish(new Wendrel.Structure.Reward { ClearRewardList = [.. Enumerable.Range(1, rewards).Select(amount => (ClearReward?)Clear(amount))] });
        var panel = RewardPanel(slots);
        panel.ShowContainers();
        var done = false;
        var run = panel.PlayRewardEffect();
        run.OnCompleted = () => done = true;

        run.RunTask();
        if (skip)
        {
            panel.SkipRewardEffect();
            // A repeated skip must change nothing: neither the number played nor the end may be
            // counted again.
            panel.SkipRewardEffect();
        }

        Assert.Equal((playedAtOnce, endedAtOnce, endedAtOnce), (panel.Played, panel.IsRunEnded, done));
        // A slot is shown only when there is a reward for it: three slots and two rewards give
        // shown, shown, hidden.
        Assert.Equal([.. Enumerable.Range(0, slots).Select(slot => slot < rewards)], panel.Slots.Select(slot => slot.SceneObject.ActiveSelf));
        // One effect's time more than there are rewards, so a run that was not skipped has ended
        // as well.
        Step(RewardPanelView.RewardEffectDuration * (rewards + 1));
        Assert.Equal((Math.Min(slots, rewards), true), (panel.Played, done));
        // The trigger matches the last part of the image path given to this clear type in the
        // constructor, reward/normal.
        Assert.All(panel.Slots.Take(panel.Played), slot => Assert.Equal("normal", slot.PlayedTrigger));
    }

    /// <summary>
    /// 950 + 200 = 1150 passes both 1000 and 1100, so two levels are gained but one level-up is
    /// shown. 920 + 50 = 970 stays below 1000, and 1250 + 40 has no level above 13 to reach.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int> LevelRuns => new()
    {
        // Level and experience before, gain, the server's level after: the level shown and the level-ups shown.
        { 10, 950, 200, 12, 12, 1 },
        { 10, 920, 50, 10, 10, 0 },
        { TopLevel, 1250, 40, TopLevel, TopLevel, 0 },
    };

    [Theory]
    [MemberData(nameof(LevelRuns))]
    public void TheLevelGaugeCountsToTheServersLevelShowingALevelUpOnceAndAFullGaugeAtTheTop(int level, int exp, int gain, int after, int shown, int levelUps)
    {
        // Finish builds its result from a level 1 user, so the case's level and experience before
        // the live are written over it, and the level after goes into the shared user status.
        var result = Finish(new Wendrel.Structure.Reward { UserGainExp = gain });
        (result.UserLevelBeforeLive, result.UserExpBeforeLive) = (level, exp);
        Wendrel.State.Inst!.UserModel.UserStatus!.Level = after;
        var view = new SceneObject("UserInfo").AddComponent<UserInfo>();
        view.Gauge = new SceneObject("Gauge").AddComponent<Engine.UI.Image>();
        view.Setup();
        var done = false;
        var run = view.PlayExpIncrementAnimation();
        run.OnCompleted = () => done = true;

        run.RunTask();
        Step(UserInfo.ExpAnimationDuration * 3);

        Assert.Equal((true, shown, levelUps), (done, view.ShownLevel, view.LevelUps));
        var table = LiveResultDM.GetLevelUpExpTable(shown);
        // For 1150 at level 12 this is (1150 - 1100) / (1200 - 1100) = 0.5, and for 970 at level
        // 10 it is 0.7. A next threshold below 1 means there is no further level, and the gauge is
        // full.
        var target = table.NextExpTable < 1 ? UserInfo.GaugeMax : Math.Clamp((float)(exp + gain - table.CurrentExpTable) / (table.NextExpTable - table.CurrentExpTable), 0f, 1f);
        // The gauge gets one more second to reach its fill after the run has reported its end.
        Step(1f);
        Assert.Equal(target, view.Gauge.FillAmount, 2);
    }

    /// <summary>
    /// The offset is scaled and then turned: (10, 20) doubled is (20, 40), and a quarter turn makes
    /// it (-40, 20). The second row expects the same when a frame has already passed before the
    /// setup.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 90f, 2f, true, -40f, 20f)]
    [InlineData(10f, 20f, 90f, 2f, false, -40f, 20f)]
    [InlineData(10f, -5f, 0f, 1f, true, 10f, -5f)]
    public void TheIdolIsPlacedByHerTurnedScaledOffsetWithHerSlidePositions(float x, float y, float degree, float scale, bool beforeFirstFrame, float movedX, float movedY)
    {
        var rest = new System.Numerics.Vector3(100f, 50f, 0f);
        var idol = new SceneObject("Idol").AddComponent<LeaderIdol>();
        idol.SceneObject.Transform.LocalPosition = rest;
        if (!beforeFirstFrame)
        {
            Host.StepFrame();
        }

        idol.SetupPosition(x, y, degree, scale);
        Host.StepFrame();

        var moved = rest + new System.Numerics.Vector3(movedX, movedY, 0f);
        Assert.Equal((moved.X, moved.Y), (idol.SceneObject.Transform.LocalPosition.X, idol.SceneObject.Transform.LocalPosition.Y), FloatPair);
        // From the rest position (100, 50) the first row ends at (60, 70); she slides in from 100
        // to the left of that, x = -40, and out to 1200 to the left, x = -1140.
        Assert.Equal((moved.X, moved.Y, moved.X - 100f, moved.X - 1200f), (idol.TargetPos.X, idol.TargetPos.Y, idol.SourcePos.X, idol.SlideOutTargetPos.X), FloatQuad);
        Assert.Equal((scale, scale), (idol.SceneObject.Transform.LocalScale.X, idol.SceneObject.Transform.LocalScale.Y));
    }

    private static readonly IEqualityComparer<(float, float)> FloatPair = new Near<(float, float)>(pair => [pair.Item1, pair.Item2]);

    private static readonly IEqualityComparer<(float, float, float, float)> FloatQuad = new Near<(float, float, float, float)>(quad => [quad.Item1, quad.Item2, quad.Item3, quad.Item4]);

    private static ClearReward Clear(int amount) =>
        new() { Item = new Item { ItemType = ItemType.EventMarathonPoint, Amount = amount }, RewardType = LiveClearRewardType.LiveClear };

    private static ScoreValue Number(int maxDigit)
    {
        var view = new SceneObject("Number").AddComponent<ScoreValue>();
        view.MaxDigit = maxDigit;
        view.BackValue = new SceneObject("Back").AddComponent<Engine.UI.Label>();
        view.FrontValue = new SceneObject("Front").AddComponent<Engine.UI.Label>();
        return view;
    }

    private static RewardPanelView RewardPanel(int slots)
    {
        var panel = new SceneObject("Reward").AddComponent<RewardPanelView>();
        panel.Slots = [.. Enumerable.Range(0, slots).Select(slot => new SceneObject($"Slot{slot}").AddComponent<LiveRewardItem>())];
        return panel;
    }

    /// <summary>
    /// Runs frames of a sixtieth of a second until their sum reaches the time asked for, so 0.5
    /// seconds takes about 30 frames and any positive time at least one.
    /// </summary>
    private void Step(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += 1f / 60)
        {
            Host.StepFrame(1000.0 / 60);
        }
    }

    /// <summary>
    /// Start has to come first, as the result is built from its live state. The caller gets the
    /// same object that the shared state holds, so later changes to it reach the views.
    /// </summary>
    private LiveResultState Finish(Wendrel.Structure.Reward reward)
    {
        var state = Start();
        var result = new LiveResultState(new UserModel { UserStatus = new UserStatus { Level = 1 } }, state, new FinishLiveResponse { Reward = reward });
        Wendrel.State.Inst!.LiveResultState = result;
        return result;
    }

    /// <summary>
    /// Compares part by part with a tolerance of 0.001, since turning an offset in floating point
    /// does not give exact numbers.
    /// </summary>
    private sealed class Near<T>(Func<T, float[]> parts) : IEqualityComparer<T>
    {
        public bool Equals(T? x, T? y) => x is not null && y is not null && parts(x).Zip(parts(y)).All(pair => MathF.Abs(pair.First - pair.Second) < 0.001f);

        /// <summary>
        /// Values that are equal within a tolerance must not get different hashes, so all of them
        /// share one.
        /// </summary>
        public int GetHashCode(T obj) => 0;
    }
}
