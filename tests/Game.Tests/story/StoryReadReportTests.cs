/*
 * Drives StoryDM.FinishScenario against the loopback server and checks which read report, if any,
 * reaches it. The constructor logs in before each test case with one added marathon row that has
 * not been read. The table test turns an Episode value into a story parameter through Param,
 * finishes it twice through Finish, and then looks at the requests the server received. The other
 * tests cover a repeat with full voice, the local state after the answer, and a story kind that is
 * refused.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;

namespace Game.Tests.Story;

/// <summary>The read report of a finished episode over loopback, for the showcase player with an unread marathon episode.</summary>
public sealed class StoryReadReportTests : SampleMasterServerTest
{
    private const int Marathon = EventSample.MarathonId;
    private const int Countdown = EventSample.CountdownId;

    public StoryReadReportTests() => LogInAs(StoryShowcase.With(Now.ToUnixTimeSeconds(), rows: StoryShowcase.UnreadMarathonEpisode));

    public enum Episode
    {
        Prologue,
        OldMain,
        NewestMain,
        ReadSide,
        UnreadSide,
        Marathon,
        Backstage,
    }

    /// <summary>
    /// A null path means that no story request may be sent at all. The body is compared as exact
    /// text, so the order of the JSON fields matters as well as their values.
    /// </summary>
    public static TheoryData<Episode, string?, string?> Reports => new()
    {
        { Episode.Prologue, null, null },
        { Episode.OldMain, null, null },
        { Episode.NewestMain, "/story/hasReadStoryMain", """{"chapter_no":3,"part_no":1,"episode_no":2}""" },
        { Episode.ReadSide, null, null },
        { Episode.UnreadSide, "/story/hasReadStorySide", """{"card_id":100001,"episode_no":2}""" },
        { Episode.Marathon, "/story/hasReadStoryEventMarathon", $$"""{"event_marathon_id":{{Marathon}},"episode_no":1,"is_full_voice":false,"is_user_selectable":false}""" },
        { Episode.Backstage, "/story/hasReadStoryEventBackstage", $$"""{"event_id":{{Countdown}},"episode_no":4,"is_full_voice":false,"is_user_selectable":false}""" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void AFinishedEpisodeIsReportedOnceUnlessTheModelKnowsItRead(Episode episode, string? path, string? body)
    {
        var param = Param(episode);

        // The second call must add no request: the first answer has to be in the player's model by
        // then, or Assert.Single below would find two.
        Finish(param);
        Finish(param);

        var sent = Server.ReceivedRequests.Where(request => request.Path.StartsWith("/story/", StringComparison.Ordinal)).ToList();
        if (path is null)
        {
            Assert.Empty(sent);
            return;
        }

        Assert.Equal(path, Assert.Single(sent).Path);
        Assert.Equal(body, Signed.Payload(sent[0].Body));
    }

    [Fact]
    public void AFullyVoicedReadingAfterANormalOneIsReportedAgain()
    {
        // Normal, voiced, voiced gives two reports: the third finish is silent because the voiced
        // reading is already known.
        Finish(new StoryEventParam(Marathon, 1, false, false, false));
        Finish(new StoryEventParam(Marathon, 1, true, false, false));
        Finish(new StoryEventParam(Marathon, 1, true, false, false));

        var sent = Received("/story/hasReadStoryEventMarathon").Select(request => Signed.Payload(request.Body)).ToList();
        Assert.Equal(2, sent.Count);
        Assert.Contains("\"is_full_voice\":true", sent[1], StringComparison.Ordinal);
        // The row key is the event id times 100 plus the episode number, the same key the seeded
        // unread row uses.
        var row = Tolvane.DM.WendrelDM.UserDM.UserStoryEventById[(Marathon * 100) + 1];
        Assert.Equal((Now.ToUnixTimeSeconds(), Now.ToUnixTimeSeconds()), (row.ReadAt, row.FullVoiceReadAt));
    }

    [Fact]
    public void TheAnswerIsMergedBeforeThePopUpsAreDetected()
    {
        // Cleared first, so that the 1 asserted below can only have been written while the episode
        // was being finished.
        Wendrel.TnLocalStorage.HasAppReviewed = null;

        Finish(new StorySideParam(100001, 2));

        Assert.NotNull(Tolvane.DM.WendrelDM.UserDM.UserStorySideById.GetValueOrDefault(SampleFacts.SideStoryFacts.Id(100001, 2)));
        Assert.Equal(1, Wendrel.TnLocalStorage.HasAppReviewed);
    }

    [Fact]
    public void AnUnknownKindOfStoryIsRefusedWithNothingSent()
    {
        // Called directly and not through Finish, because the exception leaves the call itself and
        // no callback would ever end the wait.
        Assert.Throws<ArgumentException>(() => StoryDM.FinishScenario(new UnknownStory(), () => { }));
        Assert.DoesNotContain(Server.ReceivedRequests, request => request.Path.StartsWith("/story/", StringComparison.Ordinal));
    }

    /// <summary>
    /// The discard arm serves Backstage, whose last flag is true where Marathon's is false; a new
    /// Episode value needs its own arm above it.
    /// </summary>
    private static IStoryParam Param(Episode episode) => episode switch
    {
        Episode.Prologue => new StoryPrologueParam(),
        Episode.OldMain => new StoryMainParam(3, 1, 1),
        Episode.NewestMain => new StoryMainParam(3, 1, 2),
        Episode.ReadSide => new StorySideParam(100001, 1),
        Episode.UnreadSide => new StorySideParam(100001, 2),
        Episode.Marathon => new StoryEventParam(Marathon, 1, false, false, false),
        _ => new StoryEventParam(Countdown, 4, false, false, true),
    };

    private void Finish(IStoryParam param)
    {
        // A counter and not a flag, so a callback that has run twice by the check fails it.
        // Episodes that send nothing must still call back once. The wait also ends on a terminal
        // reaction, so an error shows up in the assertion below and not as a timeout.
        var done = 0;
        StoryDM.FinishScenario(param, () => done++);
        WaitFor(() => done > 0 || Reactions.Terminals > 0, "the read report");
        Assert.Equal((1, 0), (done, Reactions.Terminals));
    }

    private sealed class UnknownStory : IStoryParam
    {
        public string ScenarioPath => string.Empty;
    }
}
