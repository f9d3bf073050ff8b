/*
 * Plays a two-note live to its clear, lets the result scene load from its template and drives its
 * screens to the way out. The constructor installs pictures and texts and registers the scenes:
 * the result scene is really built, while the places it leaves for only write their names into
 * _loaded. Each test calls Begin, Enter and FinishTheLive in that order and waits for a current
 * sub-scene. The exit tests then change the shared Wendrel.State.Inst, which steers where the
 * result goes. Waits are bounded in frames, apart from the movie's, which is bounded in real time.
 */
using Engine;
using Engine.Bundles;
using Game.Tests.Core.Loader;
using Game.Tests.Live.Play;
using Mirrane;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Loader;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using Wendrel.Structure;
using Wire = Wendrel.Structure.NoteInfo;
using Tolvane.View.LiveResult;
using LiveResultEntryPoint = Tolvane.View.LiveResult.EntryPoint;

namespace Game.Tests.Live.Result;

/// <summary>
/// A live played headless to its clear on the local server, then the result scene from its template through its three
/// screens to the song select, or left by the kind of live played for the place it was played from.
/// </summary>
public sealed class LiveResultSceneTests : LiveSceneTest
{
    /// <summary>
    /// Both notes of Chart, at 3000 and 3600, must fall within this length.
    /// </summary>
    private const int SongMs = 6_000;
    /// <summary>
    /// The limit for one wait is 1200 frames, which is 20 seconds at 60 frames a second.
    /// </summary>
    private const int ScreenFrames = 60 * 20;
    private const string SongSelect = "LivePrepare/LiveMusicSelect";

    // The scenes the result may leave for, each a recorder here.
    private static readonly SceneInfo[] Places = [SceneInfo.Gacha, SceneInfo.LiveEvent, SceneInfo.LiveCountdown];

    /// <summary>
    /// Filled in loading order by the scenes registered in the constructor; it stays empty until
    /// the result is left, so tests wait on its count.
    /// </summary>
    private readonly List<string> _loaded = [];

    private static readonly Wire[] Chart =
    [
        new() { TapTime = 3000, TrackIndex = 4, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 3600, TrackIndex = 8, SkillNoteType = LiveSkillNoteType.Common },
    ];

    public LiveResultSceneTests()
    {
        OpenDictionary(LiveSelectDM.LiveTextTag);
        OpenDictionary("common");
        // The deck's centre icon and the sizes of the score labels are asserted later, so the
        // pictures have to be installed before the result scene is built.
        InstalledPictures.Install(
            ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds,
            ContentBuilder.Packs.DemoAssets.WriteCardPictures,
            ContentBuilder.Packs.DemoAssets.WriteItemPictures,
            ContentBuilder.Packs.DemoAssets.WriteCardDetailPictures,
            ContentBuilder.Packs.DemoAssets.WriteLiveResultLabels);
        // Only this entry builds a scene; the ones registered after it record a name, so a test
        // can see where the result went without loading the destination's template.
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LiveResult.Name, static _ => AssetLoader.Load<SceneObjectTemplate>(LiveResultEntryPoint.TemplatePath).Instantiate());
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LivePrepare.Name, _ => _loaded.Add(SceneInfo.LivePrepare.Name));
        // The loop variable is new in each pass, so each recorder keeps the name of its own place.
        foreach (var place in Places)
        {
            Engine.Scenes.SceneManager.Catalogue.Register(place.Name, _ => _loaded.Add(place.Name));
        }
    }

    /// <summary>
    /// The kind is set up after the live has been played: Replay turns on the stored loop mode,
    /// Tutorial zeroes the user's tutorial end time, and Normal does neither.
    /// </summary>
    public enum Kind
    {
        Normal,
        Tutorial,
        Replay,
    }

    /// <summary>
    /// The three Normal rows differ only in category and expect three different places, while the
    /// two Tutorial rows differ in category and expect the same one.
    /// </summary>
    public static TheoryData<Kind, LiveCategory, string> Exits => new()
    {
        // The kind of live and its category: the scene loaded and the screen on top of its stack, its first one when
        // the way out names none.
        { Kind.Normal, LiveCategory.Permanent, SongSelect },
        { Kind.Tutorial, LiveCategory.Permanent, "Gacha/GachaTop" },
        { Kind.Normal, LiveCategory.EventMarathon, "LiveEvent/LiveEventMusicSelect" },
        { Kind.Normal, LiveCategory.EventCountdown, "LiveCountdown/LiveCountdownMusicSelect" },
        { Kind.Replay, LiveCategory.Permanent, "LivePrepare/LiveSupporterSelect" },
        // The main tutorial goes first, even from an event's live.
        { Kind.Tutorial, LiveCategory.EventMarathon, "Gacha/GachaTop" },
    };

    /// <summary>
    /// Searches from the root path on each read and keeps no reference, so it is usable only once
    /// the result scene's root exists.
    /// </summary>
    private static LiveResultEntryPoint Result => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<LiveResultEntryPoint>()!;

    /// <summary>
    /// An automatic live opens on the reward screen, so the score checks are left out for it; both
    /// cases then share the way through rewards and cards back to the song select.
    /// </summary>
    [Theory]
    [InlineData(false, "LiveResult")]
    [InlineData(true, "UserReward")]
    public void TheResultCountsToTheLivesFiguresShowsTheLevelReachedAndReturnsToTheSameSong(bool auto, string first)
    {
        var live = Begin(Chart, SongMs);
        // Set between Begin and Enter, so the live is already automatic when its scene is entered.
        live.IsAuto = auto;
        Enter();
        FinishTheLive();
        Host.RunLoadsUntil(() => Result.CurrentSubScene is not null, ScreenFrames, "the first screen");
        Assert.Equal(first, Result.CurrentSubScene!.Info.SubSceneName);

        if (!auto)
        {
            var score = Result.LiveResultView!;
            // The figures run up to their values, so reading them before IsCounted would compare
            // numbers still on their way.
            Host.RunLoadsUntil(() => score.IsCounted && score.NextButton!.SceneObject.ActiveSelf, ScreenFrames, "the counted score");
            var record = LiveResultDM.GetLiveScore();
            var counts = score.TapCountResultView!;
            // The names differ between the two sides: the record's MaxPerfect is shown as
            // JustPerfect, and its Ok is shown as Bad.
            Assert.Equal(
                (record.MaxPerfect, record.Perfect, record.Great, record.Ok, record.Miss, live.MaxCombo, live.Score),
                (counts.JustPerfect!.Value, counts.Perfect!.Value, counts.Great!.Value, counts.Bad!.Value, counts.Miss!.Value, score.MaxCombo!.MaxComboValue!.Value, score.Score!.ScoreView!.Value));
            // With no earlier clear, the high score shown is the score of this very live.
            Assert.Equal(live.Score, score.Score.HighScore!.Value);

            // The loaded effects: the rank's letter, the full combo's as the live went, no new record on a first clear.
            Assert.Equal(Tolvane.View.LiveResult.Score.RankTrigger(record.Rank).ToUpperInvariant(), score.Score.RankLabel!.Text);
            Assert.Equal((record.IsFullCombo, false), (score.MaxCombo.FullComboEffect!.ActiveSelf, score.Score.NewRecordEffect!.ActiveSelf));
            // Each label must have the size of its picture; the casts drop any fraction of the
            // label's size before the comparison.
            Assert.All([counts.JustPerfectLabel!, counts.PerfectLabel!, counts.GreatLabel!], label =>
                Assert.Equal((label.Texture!.Width, label.Texture.Height), ((int)label.RectTransform.SizeDelta.X, (int)label.RectTransform.SizeDelta.Y)));
            // The second click comes before another frame has run, so a doubled press must still
            // lead to the reward screen and not past it.
            score.NextButton!.OnClick();
            score.NextButton!.OnClick();
            Host.RunLoadsUntil(() => Result.CurrentSubScene?.Info == SubSceneInfo.UserReward, ScreenFrames, "the reward screen");
            // NewRecordEffect was loaded above, though inactive, so null here shows that the score
            // screen let its effects go when it was left.
            Assert.Equal((null, null), (score.Score.RankEffect, score.Score.NewRecordEffect));
        }

        var reward = Result.UserRewardView!;
        Host.RunLoadsUntil(() => reward.IsReadyToLeave, ScreenFrames, "the rewards");
        Assert.Equal(UserDM.Level, reward.UserInfo!.ShownLevel);
        reward.NextButton!.OnClick();
        Host.RunLoadsUntil(() => Result.CurrentSubScene?.Info == SubSceneInfo.CardExperience && !SceneTransitionManager.Instance.IsTransition, ScreenFrames, "the card screen");
        // The title effect belongs to the whole scene: it has played once by now, whether two
        // screens were shown or three.
        Assert.Equal(1, Result.TitleEffectPlays);

        var cards = Result.CardExperienceView!;
        Host.RunLoadsUntil(() => cards.NextButton!.SceneObject.ActiveSelf, ScreenFrames, "the card screen's next button");
        Assert.NotNull(cards.DeckView!.CenterIcon!.Sprite);
        // The button is needed twice: after the first click the screen runs on to InfoTrigger, and
        // the click made in that mode leaves the scene.
        cards.NextButton!.OnClick();
        Host.RunLoadsUntil(() => cards.Mode == CardExperience.ShowMode.InfoTrigger, ScreenFrames, "the bond step's end");
        cards.NextButton!.OnClick();
        Host.RunLoadsUntil(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.LivePrepare.Name, ScreenFrames, "the song select");
        // The played live is handed over as a scene parameter, so it can be checked although the
        // song select is only a recorder here.
        var parameter = Assert.IsAssignableFrom<IMemory>(Tolvane.View.Transition.GetSceneParam(SceneInfo.LivePrepare));
        Assert.True(parameter.TryGet<int>(LiveMusicSelect.ResultLiveIdKey, out var liveId));
        Assert.True(parameter.TryGet<LiveDifficulty>(LiveMusicSelect.ResultLiveDifficultyKey, out var difficulty));
        Assert.Equal((live.LiveId, live.LiveDifficulty), (liveId, difficulty));
    }

    [Fact]
    public void ACountdownResultWithTheEncoresClearMovieDueShowsItOnceThenOpensTheCountdown()
    {
        Begin(Chart, SongMs);
        Enter();
        FinishTheLive();
        Host.RunLoadsUntil(() => Result.CurrentSubScene is not null && !SceneTransitionManager.Instance.IsTransition, ScreenFrames, "the first screen");
        var state = Wendrel.State.Inst!;
        // The live was played as an ordinary one; changing the category after the result has
        // opened makes only the way out see a countdown.
        state.LiveResultState!.LiveCategory = LiveCategory.EventCountdown;
        var now = Wendrel.Clock.Timestamp!.Value;
        // The live just played becomes the countdown's encore, begun 100 seconds ago, and mission
        // 50 ties the countdown to the mission row below.
        state.LiveEventCountdown = new LiveEventCountdown
        {
            EndAt = now + 3600,
            EncoreMissionId = 50,
            EncoreOccurLiveNo = 1,
            EncoreMissionClearMoviePath = "Movie/encore_clear.usm",
            LiveList = [new LiveEventCountdownLive { LiveNo = 1, LiveId = state.LiveResultState.LiveId, StartAt = now - 100, IsEncoreLive = true }],
        };
        // The mission ended one second ago while the countdown itself runs for another hour.
        state.EventMissionList = [new EventMissionMaster { EventMissionId = 50, EventMission = (EventMission)1, Condition = 1, StartAt = now - 2000, EndAt = now - 1 }];

        Result.CardExperienceView!.TransitionLiveSelect();

        var dialog = Assert.IsType<FullScreenDialog>(Game.Tests.View.Dialog.DialogDriver.TopDialog);
        Assert.IsType<PlayMovieFullScreenDialogItem>(dialog.ItemBase);
        // The movie's dialog holds the exit back: no scene may load while it is open, although the
        // time of the showing is already stored.
        Assert.Empty(_loaded);
        Assert.Equal($"{now}", Wendrel.TnLocalStorage.ShowLiveCountdownEncoreMissionClearMovieLastAt);

        // The demo has no such movie: the dialog closes as at its end, into the countdown's screen. The movie's open
        // fails on the player's own thread, so the wait is bounded by real time, not by frames.
        Game.Tests.Net.RealAnswers.StepUntil(() => _loaded.Count > 0, () =>
        {
            Game.Tests.Core.Loader.LoaderJobs.Join();
            Host.StepFrame();
        }, "the countdown after the movie");
        Assert.Equal([SceneInfo.LiveCountdown.Name], _loaded);
        // The test leaves the countdown and the mission as they were, so null here means that the
        // stored showing keeps the movie from being due again.
        Assert.Null(LiveResultDM.GetCountdownEncoreMissionClearMovie());
    }

    [Theory]
    [MemberData(nameof(Exits))]
    public void TheResultIsLeftOnceForThePlaceItsKindOfLiveWasPlayedFrom(Kind kind, LiveCategory category, string place)
    {
        var live = Begin(Chart, SongMs);
        Enter();
        FinishTheLive();
        Host.RunLoadsUntil(() => Result.CurrentSubScene is not null && !SceneTransitionManager.Instance.IsTransition, ScreenFrames, "the first screen");
        Wendrel.State.Inst!.LiveResultState!.LiveCategory = category;
        // Written for each kind, so a loop mode stored earlier cannot turn another case into a
        // replay.
        Wendrel.TnLocalStorage.PrevLiveLoopMode = kind == Kind.Replay ? 1 : 0;
        if (kind == Kind.Tutorial)
        {
            // An end time of 0 makes the main tutorial count as still running.
            Wendrel.State.Inst.UserModel.UserStatus!.TutorialEndAt = 0;
        }

        var cards = Result.CardExperienceView!;
        // Both calls come before any further frame; Assert.Single below requires that the second
        // one loads nothing more.
        cards.TransitionLiveSelect();
        cards.TransitionLiveSelect();
        Host.RunLoadsUntil(() => _loaded.Count > 0, ScreenFrames, "the way out");

        var scene = Assert.Single(_loaded);
        // The recorders store names but the stack is asked for by SceneInfo, so the name is mapped
        // back; LivePrepare is not among Places and needs its own branch.
        var top = Tolvane.View.Transition.GetTopSubScene(scene == SceneInfo.LivePrepare.Name ? SceneInfo.LivePrepare : Places.Single(info => info.Name == scene));
        // An empty stack would give the bare scene name, which none of the rows expects, so a way
        // out that opens no sub-scene fails.
        Assert.Equal(place, top is null ? scene : $"{scene}/{top.Info.SubSceneName}");
        // The replay row also loads LivePrepare but lands on the supporter select, so only the
        // song select is checked for the played live.
        if (place == SongSelect)
        {
            var parameter = Assert.IsAssignableFrom<IMemory>(Tolvane.View.Transition.GetSceneParam(SceneInfo.LivePrepare));
            Assert.True(parameter.TryGet<int>(LiveMusicSelect.ResultLiveIdKey, out var liveId));
            Assert.True(parameter.TryGet<LiveDifficulty>(LiveMusicSelect.ResultLiveDifficultyKey, out var difficulty));
            Assert.Equal((live.LiveId, live.LiveDifficulty), (liveId, difficulty));
        }
    }
}
