using System.Text.Json.Nodes;
using Engine;
using Engine.Bundles;
using LocalServer.Storage;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Wendrel;

namespace Game.Tests.Events.Countdown;

/// <summary>
/// What the countdown tests share against the sample server: its lives 1501 to 1506 released a day apart from two
/// days before the clock's day (1506 the encore live), the players' play records, the fetch and a clean slate of the
/// countdown's stored flags.
/// </summary>
internal static class CountdownFixture
{
    public const int FirstLive = 1501;

    public const int SecondLive = 1502;

    public const int EncoreLive = 1506;

    /// <summary>Clears the stored difficulty and the once-only flags of the countdown, which outlive a login.</summary>
    public static void ClearStoredFlags()
    {
        TnLocalStorage.LiveDifficulty = null;
        TnLocalStorage.ShowCountdownEncoreProductionLastAt = null;
        TnLocalStorage.ShowCountdownEncoreMissionDialogLastAt = null;
        TnLocalStorage.ShowLiveCountdownEncoreMissionClearMovieLastAt = null;
        TnLocalStorage.ShowLiveCountdownGuideNoticeLastAt = null;
        TnLocalStorage.LastLiveEventAnnouncedAt = null;
    }

    /// <summary>A player past the tutorial whose login counted at the moment given, so a fetch that game day sees no day change.</summary>
    public static Dictionary<string, JsonNode?> PastTutorial(long loginDay) => new()
    {
        ["tutorial_step"] = 100,
        ["tutorial_end_at"] = loginDay - 86400,
        ["lastlogin_days_count_at"] = loginDay,
    };

    /// <summary>The player's record of the live's easy chart in the table (the countdown's unless told): played once, cleared or not.</summary>
    public static StoredRow Played(int liveId, bool cleared, string table = "user_live_difficulty_event_countdown_by_id")
    {
        var record = LocalServer.Testing.PlayerSeed.ClearedLive((liveId * 10) + 1, 1, 1);
        (record["clear_count"], record["not_cleared_count"]) = (cleared ? 1 : 0, cleared ? 0 : 1);
        return new(table, (liveId * 10) + 1, record);
    }

    /// <summary>The player's count of the encore mission.</summary>
    public static StoredRow EncoreMissionCount(int count) => new("user_event_mission_by_id", EventCountdownFacts.EncoreMissionId, new JsonObject
    {
        ["event_mission_id"] = EventCountdownFacts.EncoreMissionId,
        ["count"] = count,
    });

    /// <summary>Fetches the countdown and names the action that ran: "success", "failure" or "day changed".</summary>
    public static string Fetch(Action<Func<bool>, string> waitFor)
    {
        string? outcome = null;
        LiveCountdownSelectDM.FetchLiveList(() => outcome = "success", () => outcome = "failure", () => outcome = "day changed");
        waitFor(() => outcome is not null, "the countdown fetch");
        return outcome!;
    }

    /// <summary>The listed countdown live of the id in the difficulty's list.</summary>
    public static LiveCountdownSelectDM.UserLive Listed(int liveId, LiveDifficulty difficulty = LiveDifficulty.Easy) =>
        Assert.IsType<LiveCountdownSelectDM.UserLive>(LiveCountdownSelectDM.GetUserLiveList(difficulty).Single(live => live.LiveId == liveId));

    /// <summary>The live derived afresh against the held countdown, as a screen derives it after the fetch.</summary>
    public static LiveCountdownSelectDM.UserLive Derive(int liveId)
    {
        var master = Wendrel.State.Inst!.MasterDataState;
        var live = master.GetLiveMasterRow(liveId)!;
        return new LiveCountdownSelectDM.UserLive(live, master.GetLiveInfoMasterRow(live.LiveInfoId)!, LiveCategory.EventCountdown);
    }

    /// <summary>
    /// The screen of the scene's template on a canvas of its own, the rest of the scene left asleep: <paramref name="prepare"/>
    /// runs before it arrives, each of <paramref name="stepFrame"/>'s frames after its move and after its arrival.
    /// </summary>
    public static T Screen<T>(Action stepFrame, Action<T>? prepare = null)
        where T : Component
    {
        _ = Sulvex.SceneTransition.StackableSceneManager.Instance;
        var asleep = new SceneObject("Asleep");
        asleep.SetActive(false);
        var scene = AssetLoader.Load<SceneObjectTemplate>(Tolvane.View.LiveCountdown.EntryPoint.TemplatePath).Instantiate(asleep.Transform);
        var screen = scene.GetComponentInChildren<T>(true)!;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        screen.SceneObject.SetParent(canvas);
        prepare?.Invoke(screen);
        stepFrame();
        screen.SceneObject.SetActive(true);
        stepFrame();
        return screen;
    }

    /// <summary>The held countdown's list entry of the live.</summary>
    public static Wendrel.Structure.LiveEventCountdownLive Entry(int liveId) => LiveCountdownSelectDM.Countdown!.LiveList!.Single(live => live!.LiveId == liveId)!;
}
