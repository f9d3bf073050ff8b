/*
 * Unlocks event story episodes with story event points and checks both the request sent and the
 * state afterwards. The constructor moves the server's clock before any login; each test then
 * calls LogIn with its points and stored rows, fetches an episode, and unlocks it through
 * StorySelectEventDM. Episodes are fetched again after an unlock, because the checks are on the
 * newly built object and not on the one passed in.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

using static Game.Tests.Story.Menu.EventStoryRows;

namespace Game.Tests.Story.Menu;

/// <summary>Unlocking event episodes with keys against the local server, its clock past the close of every sample event.</summary>
public sealed class StoryEventUnlockLoopbackTests : SampleMasterServerTest
{
    private const int Marathon = EventSample.MarathonId;

    public StoryEventUnlockLoopbackTests()
    {
        OpenDictionary(StorySample.DictionaryTag);
        OpenDictionary("item");
        // The difference between AllClosed and Now moves the clock to AllClosed, and being in the
        // constructor it applies before every test's login.
        Server.Controls.ShiftClock(TimeSpan.FromSeconds(AllClosed - Now.ToUnixTimeSeconds()));
    }

    /// <summary>
    /// Each row gives the chapter, the backstage flag, the path, the exact payload and the points
    /// left from 120. The five ordinary first episodes cost nothing and leave 120, while the
    /// backstage one costs 50 and leaves 70. Event 201 appears twice: its backstage request goes to
    /// another path and names the id event_id.
    /// </summary>
    public static TheoryData<int, bool, string, string, int> Paths => new()
    {
        { Marathon, false, "/story/unlockEventMarathon", """{"event_marathon_id":101,"episode_no":1,"is_unlock_selectable":false}""", 120 },
        { EventSample.CountdownId, false, "/story/unlockEventCountdown", """{"event_countdown_id":201,"episode_no":1,"is_unlock_selectable":false}""", 120 },
        { EventSample.MissionStoryId, false, "/story/unlockEventMission", """{"event_mission_setting_id":301,"episode_no":1,"is_unlock_selectable":false}""", 120 },
        { EventSample.RallyId, false, "/story/unlockEventRally", """{"event_rally_id":401,"episode_no":1,"is_unlock_selectable":false}""", 120 },
        { EventSample.MapId, false, "/story/unlockEventMap", """{"event_map_id":801,"episode_no":1,"is_unlock_selectable":false}""", 120 },
        { EventSample.CountdownId, true, "/story/unlockEventBackstage", """{"event_id":201,"episode_no":1,"is_unlock_selectable":false}""", 70 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void EachKindSendsItsPathAndKeyAndTheRebuiltEpisodeIsUnlocked(int chapter, bool backstage, string path, string body, int pointsAfter)
    {
        LogIn(120);
        var episode = Episode(chapter, 1, backstage);
        Assert.True(episode.IsUnlockable);

        Unlock(episode, selectable: false, backstage);

        // The payload is compared as a whole string, so the order of its keys and the explicit
        // false flag are part of what is checked. Single also fails on a repeated request.
        Assert.Equal(body, Signed.Payload(Assert.Single(Received(path)).Body));
        var rebuilt = Episode(chapter, 1, backstage);
        Assert.Equal((false, false, true), (rebuilt.IsLocked, rebuilt.IsUnlockable, rebuilt.IsNew));
        Assert.Equal(pointsAfter, StorySelectEventDM.GetEventStoryKeyCount());
    }

    [Fact]
    public void TheSelectableVersionCostsItsOwnKeysAndIsNewOnceUnlocked()
    {
        // The points match the selectable version's price exactly: 300 held less 300 spent leaves
        // the 0 checked at the end.
        LogIn(300, EventStoryRows.Episode(Marathons, Marathon, 1, 1), EventStoryRows.Episode(Marathons, Marathon, 2, 1));
        var episode = Episode(Marathon, 2, backstage: false);
        Assert.Equal((true, 300), (episode.IsUnlockableUserSelectable, episode.SpecialUnlockKeyCountForUserSelectable));

        Unlock(episode, selectable: true, backstage: false);

        Assert.Contains("\"is_unlock_selectable\":true", Signed.Payload(Assert.Single(Received("/story/unlockEventMarathon")).Body), StringComparison.Ordinal);
        var rebuilt = Episode(Marathon, 2, backstage: false);
        Assert.Equal((false, false, true), (rebuilt.IsLockedUserSelectable, rebuilt.IsUnlockableUserSelectable, rebuilt.IsUserSelectableNew));
        Assert.Equal(0, StorySelectEventDM.GetEventStoryKeyCount());
    }

    [Fact]
    public void WithTooFewKeysNothingIsSentAndTheReasonIsGiven()
    {
        LogIn(99, EventStoryRows.Episode(Maps, EventSample.MapId, 1, 1));
        var episode = Episode(EventSample.MapId, 2, backstage: false);
        string? error = null;
        var succeeded = false;

        // Called directly because the Unlock helper fails the test on any error. Nothing is
        // awaited, so the refusal has to arrive within the call itself, before a request goes out.
        StorySelectEventDM.UnlockStoryEpisode(episode, false, false, () => succeeded = true, reason => error = reason);

        Assert.Equal("ストーリーイベントポイントが足りません", error);
        Assert.False(succeeded);
        Assert.Empty(Received("/story/unlockEventMap"));
        Assert.Equal(99, UserDM.StoryEventPoint);
    }

    [Fact]
    public void TheUnlockTextsNameTheKeyTheCostAndTheKeysHeld()
    {
        LogIn(120);

        // The cost comes from the argument, 100, and the number held from the login, 120.
        Assert.Equal("<img src=\"Sprites/Inline/item/story_event_point_inline\"/>×100ポイントを使って解放しますか？（所持数 120）", StorySelectEventDM.GetEventStoryUnlockConfirmMessage(100));
        Assert.Equal("×100で解放", StorySelectEventDM.GetEventStoryUnlockBalloonMessage(100));
        Assert.Equal(("お話の解放", "解放できません"), (StorySelectEventDM.ConfirmTitle, StorySelectEventDM.ErrorTitle));
        Assert.Equal(("第2話（選択版）", "第2話（通常版）"), (StorySelectEventDM.GetEventStoryEpisodeCellTitleForUserSelecatble(true, "第2話"), StorySelectEventDM.GetEventStoryEpisodeCellTitleForUserSelecatble(false, "第2話")));
    }

    /// <summary>
    /// Backstage episodes have a lookup of their own, so the same chapter and number can mean two
    /// different episodes. The result is taken as present.
    /// </summary>
    private static StorySelectEventDM.EventStoryEpisode Episode(int chapter, int no, bool backstage) =>
        (backstage ? StorySelectEventDM.GetBackstageEventStoryEpisode(chapter, no) : StorySelectEventDM.GetEventStoryEpisode(chapter, no))!;

    private void Unlock(StorySelectEventDM.EventStoryEpisode episode, bool selectable, bool backstage)
    {
        var done = false;
        StorySelectEventDM.UnlockStoryEpisode(episode, selectable, backstage, () => done = true, reason => Assert.Fail(reason));
        // A terminal reaction ends the wait as well as success does, so a failed request is
        // reported at once by the assertion below and does not run into the time limit.
        WaitFor(() => done || Reactions.Terminals > 0, "the unlock");
        Assert.True(done, "the unlock succeeded");
    }

    private void LogIn(int points, params StoredRow[] rows) =>
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["story_event_point"] = points }, Rows = rows });
}
