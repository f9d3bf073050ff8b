/*
 * Tests the battle result at three levels: static calculations fed from tables, single animations
 * stepped by hand, and the whole scene run against the local server. The animation tests write to
 * the score displays made in the constructor, so a second count-up overwrites what the first one
 * left. The scene tests log in and play a round before EnterResult loads the scene; EnterRanking
 * does all of this and goes on to the ranking. From there the tests press next or back and use
 * AwaitPoints to catch the points dialog.
 */
using Engine;
using Engine.UI;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Game.Tests.View.Dialog;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using Tolvane.View.LiveResult;
using Tolvane.View.LiveScoreBattle;
using Tolvane.View.LiveScoreBattleResult;
using ResultEntryPoint = Tolvane.View.LiveScoreBattleResult.EntryPoint;

namespace Game.Tests.Events.ScoreBattle;

/// <summary>
/// The battle result's rules on a headless host: the title picked for the battle, the battle points' count-ups frame
/// by frame and skipped, the bonus lines listing up, and the set list's presentation sounds; then the result scene
/// itself after a round played over the local server, from its template, whose ways out are recorded, not built.
/// </summary>
public sealed class ScoreBattleResultSceneTests : ScoreBattleTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so the displays and the recorded
    /// scene names start fresh every time.
    /// </summary>
    private readonly ScoreValue _reward;
    private readonly ScoreValue _total;
    private readonly Label _toNext;
    /// <summary>
    /// The names of scenes asked for on the way out, added by the loaders that EnterResult
    /// registers.
    /// </summary>
    private readonly List<string> _loaded = [];

    // The displays are made on the host, which the base has started.
    public ScoreBattleResultSceneTests()
    {
        _reward = Value("Reward");
        _total = Value("Total");
        _toNext = new SceneObject("ToNext").AddComponent<Label>();
    }

    /// <summary>
    /// Title 0 belongs to the lost battle, so any other battle takes its index plus one, capped at
    /// the last title. With 4 titles, index 2 gives 3, and index 5 would give 6 but stops at 3.
    /// </summary>
    public static TheoryData<bool, int, int, int> Titles => new()
    {
        // Lost, the battle's index, the titles there are; the title shown.
        { true, 2, 4, 0 },
        { false, 0, 4, 1 },
        { false, 2, 4, 3 },
        // Past the titles there are, the last; with only the lost battle's, that one.
        { false, 5, 4, 3 },
        { false, 0, 1, 0 },
    };

    /// <summary>
    /// The step is the band's length divided by 40 in whole numbers, and at least 1. A length of
    /// 400 gives 10, 39 gives 0 and is raised to 1, and 79 gives 1 because the remainder is
    /// dropped.
    /// </summary>
    public static TheoryData<int, int, int> Steps => new()
    {
        // From, to: the step a frame.
        { 0, 400, 10 },
        { 100, 139, 1 },
        { 50, 50, 1 },
        { 0, 79, 1 },
    };

    /// <summary>
    /// The cases fit key times at 0, 0.5 and 1. A frame includes its start but not its end: one
    /// from 0.48 to 0.5 stays silent and the next, starting at 0.5, sounds, so a key time on the
    /// border of two frames is not played twice.
    /// </summary>
    public static TheoryData<float, float, bool> KeyTimes => new()
    {
        // The frame's start and length: whether a sound plays in it.
        { 0f, 1f / 60f, true },
        { 0.49f, 0.02f, true },
        { 0.5f, 0.01f, true },
        { 0.48f, 0.02f, false },
        { 0.99f, 0.01f, false },
        { 1f, 0.5f, true },
        { 1.01f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void TheTitleNamesTheBattleClampedToTheTitlesThereAre(bool lost, int battle, int titles, int shown) =>
        Assert.Equal(shown, ResultEntryPoint.TitleIndex(lost, battle, titles));

    [Theory]
    [MemberData(nameof(Steps))]
    public void ACountUpStepsItsBandInFortyStepsAtLeastOneAFrame(int from, int to, int step) =>
        Assert.Equal(step, ScoreBattleResultPointCountUpAnimation.Step(from, to));

    [Theory]
    [MemberData(nameof(KeyTimes))]
    public void ThePresentationSoundsAtItsKeyTimesAtMostOnceAFrame(float elapsed, float frameTime, bool sounds) =>
        Assert.Equal(sounds, ScoreBattleMusicListEffectDialogItem.HasKeyTime(elapsed, frameTime));

    [Fact]
    public void ACountUpBelowFortyRisesByOneAFrameToItsBandsEnd()
    {
        var countUp = CountUp(Band(prevReward: 0, nextReward: 5, prevTotal: 200, necessary: 30));

        var run = Play(countUp);

        // The first step is taken as the run starts, before any frame passes. Two more frames
        // therefore show 3, with the total at 200 + 3 and 30 - 3 still to go.
        Assert.Equal(1, _reward.Value);
        Host.StepFrames(2);
        Assert.Equal((3, 203, "to next 27"), (_reward.Value, _total.Value, _toNext.Text));
        Host.RunUntil(() => run.IsCompleted, 10, "the count-up's end");
        Assert.Equal((5, 205, "to next 25"), (_reward.Value, _total.Value, _toNext.Text));
    }

    [Fact]
    public void ASkippedCountUpLandsWhereAFullOneEnds()
    {
        var band = Band(prevReward: 0, nextReward: 400, prevTotal: 1000, necessary: 1000);
        var full = Play(CountUp(band));
        // A band of 400 rises by 10 a frame and needs about 40 frames, so a limit of 60 leaves
        // room.
        Host.RunUntil(() => full.IsCompleted, 60, "the full count-up");
        // These values must be read before the second count-up is made, because it runs on the
        // same displays.
        var ended = (_reward.Value, _total.Value, _toNext.Text);

        var countUp = CountUp(band);
        var skipped = Play(countUp);
        // Three frames in, the count is still far from 400, so the skip has a real distance to
        // cover.
        Host.StepFrames(3);
        countUp.SkipAnimation();
        Host.StepFrame();

        Assert.True(skipped.IsCompleted, "The skipped count-up went on after the frame following the tap.");
        Assert.Equal(ended, (_reward.Value, _total.Value, _toNext.Text));
        Assert.Equal((400, 1400, "to next 600"), ended);
    }

    [Fact]
    public void ACountUpSkippedBeforeItStartsOrWithNothingToCountEndsInItsFirstFrame()
    {
        var skipped = CountUp(Band(prevReward: 0, nextReward: 300, prevTotal: 0, necessary: 500));
        skipped.SkipAnimation();
        // No frame is stepped here: the run has to finish within its own start.
        Assert.True(Play(skipped).IsCompleted);
        Assert.Equal(300, _reward.Value);

        // With equal ends there is nothing to count, and a necessary amount of 0 also means that
        // no rank lies above.
        Assert.True(Play(CountUp(Band(prevReward: 300, nextReward: 300, prevTotal: 0, necessary: 0))).IsCompleted);
    }

    [Fact]
    public void TheBonusLinesShowOneEveryTenFramesAndASkipShowsThemAllAtRest()
    {
        var template = new SceneObject("Cell");
        template.AddComponent<RectTransform>();
        template.AddComponent<ScoreBattleResultPointCell>();
        var container = new SceneObject("Container").AddComponent<RectTransform>();
        var listUp = new ScoreBattleResultPointListUpAnimation(_reward, template, container, null, [Line(), Line(), Line()]);

        var run = Play(listUp);
        // The first line appears with the start, and each further one after a full stride of
        // frames.
        Assert.Equal(1, Shown(listUp));
        Host.StepFrames(ScoreBattleResultPointListUpAnimation.AppearFrameStride);
        Assert.Equal(2, Shown(listUp));

        // The third line has not appeared yet at this point, so finding three afterwards proves
        // that the skip brought it in.
        listUp.SkipAnimation();
        Host.StepFrame();
        Assert.True(run.IsCompleted, "The list-up went on after its skip.");
        Assert.Equal(3, Shown(listUp));
    }

    [Fact]
    public void AStoppedBattleShowsTheLostTitleAndLeavesWithoutTheRanking()
    {
        LogIn(Progress(round: 1), SetList());
        PlayRound(score: 1000, hp: 0, stop: true);
        var result = EnterResult();

        // Inactive images count too, and Distinct reduces them to their different sprites, so
        // Single also fails if any part of the effect shows another title.
        var title = Assert.Single(result.TitleEffect!.SceneObject.GetComponentsInChildren<Image>(includeInactive: true).Select(image => image.Sprite).Distinct());
        Assert.NotNull(title);
        Assert.Same(result.TitleSprites[0], title);

        result.CardExperienceView!.CheckLiveAchievement();
        RunUntilWithServer(() => _loaded.Count > 0, "the way out of the lost battle");
        Assert.DoesNotContain(SceneInfo.LiveScoreBattleResult.Name, _loaded);
        Assert.False(result.RankingView!.SceneObject.ActiveInHierarchy, "The lost battle showed the ranking.");
        Assert.Null(Engine.Scenes.ComponentSearch.FindFirst<ScoreBattleResultPointDialogItem>());
    }

    [Fact]
    public void NextDuringTheRankingsFadeInCompletesItAndOnlyTheNextOneOpensThePoints()
    {
        var ranking = EnterRanking();
        // The test means something only while the fade is still running; this guards against a
        // ranking that arrives fully shown.
        Assert.False(ranking.IsFadedIn, "The ranking had faded in before next.");

        ranking.OnClickNext();
        Host.StepFrame();
        Assert.True(ranking.IsFadedIn, "Next left the ranking fading in.");
        // The first next may only complete the fade. The extra frames give a wrongly opened dialog
        // time to appear before the count.
        Host.StepFrames(30);
        Assert.Equal(0, PointDialogs);

        ranking.OnClickNext();
        AwaitPoints();
        Assert.Equal(1, PointDialogs);
    }

    [Fact]
    public void TheBackKeyOnTheRankingOpensThePointsOnce()
    {
        var ranking = EnterRanking();
        var result = Engine.Scenes.ComponentSearch.FindFirst<ResultEntryPoint>()!;

        // Three requests arrive before the dialog stands: two back keys and a next. The frames
        // stepped after the wait let a late second dialog show itself.
        result.OnEscapeEvent();
        result.OnEscapeEvent();
        ranking.OnClickNext();
        AwaitPoints();
        Host.StepFrames(30);

        Assert.Equal(1, PointDialogs);
    }

    [Fact]
    public void SeveralRanksPassedPlayOneRankUpEachAndTheRankPictureStepsToTheServersTotal()
    {
        // Points to rank B from rank E: ranks D, C and B are passed.
        const int total = 6500;
        // The total is changed after the round and before the scene loads, so the result sees one
        // large gain that crosses three thresholds.
        var ranking = EnterRanking(() => Held().BattlePoint = total);
        ranking.OnEscapeEvent();
        var points = AwaitPoints();
        var info = points.Info!;
        // The pictures cover the starting rank E as well as the three ranks reached.
        Assert.Equal(4, info.RankImagePathArray.Length);

        var rankUps = new List<(string Message, int RankShown)>();
        ScoreBattleRankUpEffectDialogItem? seen = null;
        points.OnClickTapScreen();
        points.OnClickTapScreen();
        // Each pass waits for a rank-up not seen before or for the end. The previous dialog may
        // still be found while it goes away, which is why it is compared with the last one
        // recorded.
        while (!points.IsFinished)
        {
            RunUntilWithServer(
                () => points.IsFinished || Engine.Scenes.ComponentSearch.FindFirst<ScoreBattleRankUpEffectDialogItem>() is { IsMessageShown: true } shown && shown != seen,
                "the next rank-up or the points' end");
            // The wait can also end because the points finished, so the dialog is looked up again
            // before it is recorded.
            if (Engine.Scenes.ComponentSearch.FindFirst<ScoreBattleRankUpEffectDialogItem>() is { IsMessageShown: true } rankUp && rankUp != seen)
            {
                seen = rankUp;
                rankUps.Add((rankUp.MessageText, points.RankTextureIndex));
                // The count-up stands still behind the rank-up until that is dismissed, so without
                // this key the loop would not get on.
                Host.BackKey();
            }
        }

        var passed = info.CountUpInfo.Where(countUp => countUp.RankUpInfo is not null).Select(countUp => countUp.RankUpInfo!.Description).ToList();
        Assert.Equal(3, passed.Count);
        // The index recorded with message i is i itself: while a rank-up shows, the picture is
        // still that of the rank before. Only after the last one does it stand at 3.
        Assert.Equal(passed.Select((message, i) => (message, i)), rankUps);
        Assert.Equal(3, points.RankTextureIndex);
        Assert.Equal((total, total - info.PrevTotalPoint), (points.TotalPointValue!.Value, points.RewardPointValue!.Value));
    }

    /// <summary>The battle points open on the result, however many: the full-screen dialogs holding them.</summary>
    private static int PointDialogs => Base.VisibleDialogs.Count(static dialog => dialog is FullScreenDialog { ItemBase: ScoreBattleResultPointDialogItem });

    /// <summary>Plays a round to its finish, then shows the result's ranking, the arranged held state first.</summary>
    private LiveScoreBattleResultRanking EnterRanking(Action? arrange = null)
    {
        LogIn(Progress(round: 1), SetList());
        PlayRound(score: 400_000, hp: 300);
        // This has to run after the round, whose finish writes the held state, and before the
        // scene reads it.
        arrange?.Invoke();
        var result = EnterResult();
        result.CardExperienceView!.CheckLiveAchievement();
        RunUntilWithServer(
            () => result.RankingView is { SceneObject.ActiveInHierarchy: true, RankingInfo: not null } && !SceneTransitionManager.Instance.IsTransition,
            "the ranking");
        return result.RankingView!;
    }

    /// <summary>Loads the result scene from its template, as the live's end does, and waits for its first screen.</summary>
    private ResultEntryPoint EnterResult()
    {
        // The pictures must be written and the scenes registered before the load below asks for
        // them.
        PrepareScreens(
            ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds,
            ContentBuilder.Packs.DemoAssets.WriteCardPictures,
            ContentBuilder.Packs.DemoAssets.WriteCardDetailPictures,
            ContentBuilder.Packs.DemoAssets.WriteLiveResultLabels);
        ResultEntryPoint.RegisterScene();
        foreach (var place in new[] { SceneInfo.LiveScoreBattle, SceneInfo.Home })
        {
            Engine.Scenes.SceneManager.Catalogue.Register(place.Name, _ => _loaded.Add(place.Name));
        }

        Wendrel.MasterData.IsLatestAssetDb = true;
        Intro.LoadIntroScene(SceneInfo.LiveScoreBattleResult);
        ResultEntryPoint? result = null;
        // The condition also assigns the result, so the object returned is the one that met it.
        // Waiting for the transition to end keeps later input from arriving during the scene
        // change.
        RunUntilWithServer(
            () => (result = Engine.Scenes.ComponentSearch.FindFirst<ResultEntryPoint>()) is { IsDMReady: true, CurrentSubScene: not null } && !SceneTransitionManager.Instance.IsTransition,
            "the result's first screen");
        return result!;
    }

    /// <summary>
    /// Yields null until the dialog has its data and has come to rest, which keeps the wait going.
    /// </summary>
    private ScoreBattleResultPointDialogItem AwaitPoints() =>
        AwaitWithServer(() => Engine.Scenes.ComponentSearch.FindFirst<ScoreBattleResultPointDialogItem>() is { Info: not null, DialogBase.IdleState: true } found ? found : null, "the battle points");

    private static int Shown(ScoreBattleResultPointListUpAnimation listUp) => listUp.Cells.Count(cell => cell.SceneObject.ActiveSelf);

    /// <summary>
    /// Creates the object without running its constructor, so no bonus data is needed. Its members
    /// keep their default values, which is enough where lines are only counted.
    /// </summary>
    private static ScoreBattleResultPointCellInfo Line() =>
        (ScoreBattleResultPointCellInfo)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(ScoreBattleResultPointCellInfo));

    /// <summary>
    /// The animation does nothing until RunTask starts it; the returned completer then tells when
    /// it has ended.
    /// </summary>
    private static ICompleter Play(IUIAnimation animation)
    {
        var run = animation.PlayShowAnimation();
        run.RunTask();
        return run;
    }

    private static ScoreValue Value(string name)
    {
        var value = new SceneObject(name).AddComponent<ScoreValue>();
        value.MaxDigit = 7;
        return value;
    }

    /// <summary>
    /// The one reward display is passed for both of the first two parameters, so the tests have a
    /// single value to read.
    /// </summary>
    private ScoreBattleResultPointCountUpAnimation CountUp(ScoreBattleResultPointCountUpInfo band) =>
        new(_reward, _reward, _total, _toNext, "to next {0}", band);

    // A band from its start to its end: the rank below at the start's total, the one above the necessary points on.
    private static ScoreBattleResultPointCountUpInfo Band(int prevReward, int nextReward, int prevTotal, int necessary)
    {
        // For a total of 200, nothing counted yet and 30 necessary, the ranks lie at 200 and 230.
        // Ending 5 points on leaves 25 to go. A necessary amount of 0 passes null for the rank
        // above.
        var below = Rank(prevTotal + prevReward);
        var above = Rank(prevTotal + prevReward + necessary);
        return new ScoreBattleResultPointCountUpInfo(below, necessary == 0 ? null : above, prevTotal, prevTotal + nextReward);
    }

    /// <summary>
    /// The made-up ranks differ only in their threshold, the one value the count-up tests depend
    /// on.
    /// </summary>
    private static Tolvane.DM.Dbapi.EventScoreBattleRankSettingMaster.Row Rank(int points) => new((Tolvane.DM.Dbapi.EventScoreBattleRank)1, "rank", "image", "small", "large", null, null, points);
}
