/*
 * Checks the event story badge and the full-voice state in StorySelectDM by logging in players
 * whose rows are chosen per test and reading the answers straight after. What counts is which
 * marathon and backstage rows a player has, and whether each carries a read time. Backstages and
 * Row build rows that are already read, which the full-voice test uses to silence the other causes
 * of a lit badge.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Story;

/// <summary>
/// The event story badge and the fully voiced version over the sample master: marathon 101 (three episodes) has its
/// fully voiced version open; the countdown's backstage episode 4 has no condition, so it is unread and complete.
/// </summary>
public sealed class EventStoryBadgeTests : SampleMasterServerTest
{
    private const int Marathon = EventSample.MarathonId;
    private const int Countdown = EventSample.CountdownId;

    [Fact]
    public void AnUnreadCompleteBackstageEpisodeLightsTheBadgeOnlyWhileItsEventRuns()
    {
        LogInAs(new PlayerSeed());
        var countdown = EventDM.EventMasterRows.Single(row => row.Id == Countdown);
        var now = Wendrel.Clock.RequireTimestamp();

        // Fixes the starting point: the clock stands inside the countdown's half-open window.
        Assert.True(countdown.OpenAt <= now && now < countdown.CloseAt);
        Assert.True(StorySelectDM.HasUnreadEventStory);

        // CloseAt itself is already outside the window, so no later time is needed to end the
        // event.
        Wendrel.Clock.SetServerTime(countdown.CloseAt, 0, isGuarded: true);
        Assert.False(StorySelectDM.HasUnreadEventStory);
    }

    [Fact]
    public void WithTheBackstageEpisodesReadAndEveryEpisodeReadNothingIsUnread()
    {
        LogInAs(new PlayerSeed { Rows = [.. Enumerable.Range(1, 4).Select(episode => Row("user_story_event_backstage_by_id", EventSample.BackstageId(episode)))] });

        Assert.False(StorySelectDM.HasUnreadEventStory);
        Assert.True(StorySelectDM.IsEventStoryExists);
    }

    [Fact]
    public void AnUnlockedEpisodeWithoutAReadTimeLightsTheBadge()
    {
        // The empty object makes the row exist without read_at: unlocked, but unread.
        LogInAs(new PlayerSeed { Rows = [new StoredRow("user_story_event_marathon_by_id", EventSample.EpisodeId(Marathon, 1), new JsonObject())] });

        Assert.True(StorySelectDM.HasUnreadEventStory);
    }

    [Fact]
    public void TheFullyVoicedVersionIsUnlockedOnceEveryEpisodeHasARowAndLightsTheBadgeUntilRead()
    {
        // Two of the marathon's three episodes have rows, so the version is open yet still locked.
        LogInAs(new PlayerSeed { Rows = [.. Enumerable.Range(1, 2).Select(episode => Row("user_story_event_marathon_by_id", EventSample.EpisodeId(Marathon, episode))), .. Backstages()] });
        Assert.True(StorySelectDM.IsOpenEventFullvoice(Marathon));
        Assert.False(StorySelectDM.IsUnLockEventStoryFullVoice(Marathon));
        Assert.False(StorySelectDM.HasUnreadEventStory);

        // With all three episodes and the backstages read, only the unread full-voice version is
        // left to light the badge.
        LogInAs(new PlayerSeed { Rows = [.. Enumerable.Range(1, 3).Select(episode => Row("user_story_event_marathon_by_id", EventSample.EpisodeId(Marathon, episode))), .. Backstages()] });

        Assert.True(StorySelectDM.IsUnLockEventStoryFullVoice(Marathon));
        Assert.True(StorySelectDM.HasUnreadEventStory);
        // No rally rows are seeded: unlocking is judged per event.
        Assert.False(StorySelectDM.IsUnLockEventStoryFullVoice(EventSample.RallyId));
    }

    private static IEnumerable<StoredRow> Backstages() => Enumerable.Range(1, 4).Select(episode => Row("user_story_event_backstage_by_id", EventSample.BackstageId(episode)));

    private static StoredRow Row(string table, int id) => new(table, id, new JsonObject { ["read_at"] = 1 });
}
