using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Events.ScoreBattle;

/// <summary>
/// A player against the sample server's current score battle 603 (attribute bonus, super rare or lower): five
/// tickets, one back an hour, life 300, a streak shown from two wins; battles close two days and the event ends at
/// the sample window's end. The player's first deck holds the starter's super rare, rare and normal cards.
/// </summary>
public abstract class ScoreBattleTest : NetHostTest
{
    protected const int Battle = ScoreBattleFacts.CurrentId;
    protected const long Day = 86400;
    protected const long EndAt = ContentBuilder.Master.LiveSample.WindowEnd;
    protected const long CloseAt = EndAt - (2 * Day);

    protected static readonly DateTimeOffset Now = SampleMasterContent.Now;
    protected static readonly long Start = Now.ToUnixTimeSeconds();

    protected ScoreBattleTest()
    {
        StartSampleServer();
        OpenDictionaries(["event_score_battle", "common", "live", "event", "item"]);
    }

    /// <summary>The player's progress row of the battle.</summary>
    protected static StoredRow Progress(int? round, int points = 0, int hp = 300, int broken = 0, long fullAt = 0, int? stickerIdol = null, int streak = 0) =>
        ScoreBattleSeed.Progress(Battle, round, points, hp, broken, fullAt, stickerIdol, streak);

    /// <summary>The battle's set list on the server: the sample songs' lives in song order.</summary>
    protected static StoredRow SetList() => ScoreBattleSeed.SetList(Battle, 1001, 1002, 1003);

    /// <summary>Logs in a player past the tutorial whose login counted today, with the rows and a first deck the regulation admits, and visits the home.</summary>
    protected int LogIn(params StoredRow[] rows)
    {
        var deck = new JsonObject { ["deck_id"] = 1, ["name"] = null };
        for (var slot = 1; slot <= StarterFacts.DeckSlotCount; slot++)
        {
            deck[$"user_card_id_{slot}"] = slot switch { Constant.DeckLeaderCardIndexId => 2, 1 => 3, 2 => 4, _ => null };
        }

        var id = LogInAs(
            new Dictionary<string, JsonNode?> { ["tutorial_step"] = 100, ["tutorial_end_at"] = Start - Day, ["lastlogin_days_count_at"] = Start },
            [.. rows, new StoredRow("user_deck_by_id", 1, deck)]);
        VisitHome();
        return id;
    }

    /// <summary>Installs the pictures the battle's screens and dialogs load, and the more given, and readies the scene framework and the common dialogs' texts.</summary>
    protected void PrepareScreens(params Action<string>[] pictures) => PrepareScreens(null, pictures);

    /// <summary>As <see cref="PrepareScreens(Action{string}[])"/>, with the cue sheets packed beside the pictures.</summary>
    protected void PrepareScreens(IReadOnlyList<ContentBuilder.Sound.SoundSheet>? sheets, params Action<string>[] pictures)
    {
        var write = Game.Tests.Live.Play.InstalledPictures.Drawn(
        [
            source => ContentBuilder.Packs.DemoAssets.WriteItemPictures(source, ContentBuilder.Packs.LivePictures.Paths(ContentBuilder.Master.MasterContent.Sample())),
            ContentBuilder.Packs.DemoAssets.WriteScoreBattlePictures,
            ContentBuilder.Packs.DemoAssets.WriteStickerPictures,
            .. pictures,
        ]);
        Game.Tests.Live.Play.InstalledPictures.Install(write, null, sheets);
        OpenDictionary(ContentBuilder.Master.DialogSample.CommonTag);
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = Sulvex.SceneTransition.StackableSceneManager.Instance;
    }

    /// <summary>Moves the server's and the client's clocks to the time.</summary>
    protected void At(long time)
    {
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(time);
        Clock.SetServerTime(time, 0, isGuarded: true);
    }

    /// <summary>The player's progress row as the client holds it.</summary>
    protected static Wendrel.Structure.UserEventScoreBattle Held() => Tolvane.DM.WendrelDM.UserDM.UserEventScoreBattleById[Battle]!;

    /// <summary>Plays the round in progress with the first deck at easy: the live started, then finished with the score and life, or stopped.</summary>
    protected void PlayRound(int score, int hp, bool stop = false)
    {
        Assert.Equal("success", StartRound());
        var ended = false;
        EndRound(score, hp, stop, () => ended = true);
        WaitFor(() => ended || Reactions.Terminals > 0, "the battle end");
        Assert.True(ended, "the battle live ended");
    }

    /// <summary>Starts a live of the battle with the first deck at easy, the round's own unless another is named; the callback it took.</summary>
    protected string StartRound(int? liveId = null)
    {
        var live = liveId is { } other
            ? new LiveSelectDM.UserLive(ScoreBattleDM.LiveRows(other).Live, ScoreBattleDM.LiveRows(other).Info, LiveCategory.Permanent, null)
            : ScoreBattleDM.GetScoreBattleTopInfo().UserLive;
        ScoreBattleDM.SaveLiveIdentifier(new LiveSelectDM.LiveIdentifer(live, LiveCategory.EventScoreBattle, LiveDifficulty.Easy));
        var identifier = ScoreBattleDM.LoadLiveIdentifier();
        string? outcome = null;
        LiveDeckSelectDM.LiveStart(
            identifier, null, DeckMode.EditMode, ScoreBattleDM.GetDecks()[0], 0, false, false,
            null, null, () => outcome = "success", null, null, null, _ => outcome = "failure", null, () => outcome = "day changed");
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the battle start");
        return outcome ?? "terminal";
    }

    /// <summary>Ends the started live with the score and life: its finish, or its stop.</summary>
    protected static void EndRound(int score, int hp, bool stop, Action ended)
    {
        var play = Wendrel.State.Inst!.LivePerformanceState!;
        (play.Score, play.MaxCombo, play.HP) = (score, 10, hp);
        if (stop)
        {
            LiveLogicDM.LiveFailed(LiveStatus.NotCleared, ended);
        }
        else
        {
            LiveLogicDM.FetchResult(ended);
        }
    }

    /// <summary>Runs a data manager step and names the callback it took: its name, or "failure: " and the dialog's title.</summary>
    protected string Step(Action<Action<string>, Action<ScoreBattleErrorDialogInfo>> call, bool waits = true)
    {
        ArgumentNullException.ThrowIfNull(call);
        string? outcome = null;
        call(name => outcome = name, failure => outcome = $"failure: {failure.Title}");
        if (waits)
        {
            WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the score-battle step");
        }

        return outcome ?? "none";
    }
}
