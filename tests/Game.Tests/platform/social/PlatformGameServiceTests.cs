/*
 * Exercises the game service component against the identity service's server. SignedIn,
 * Achievements and Load turn its callbacks into waits, and Renew replaces the component when a
 * test needs other settings. Reports are queued by Execute and worked off as frames pass, so tests
 * step the host and then look at callbacks or at the server's record. Shared data needs a
 * component initialised for it, which is why those tests call Renew before anything else.
 */
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using Mirrane.DesktopPlugins;
using Mirrane.Social.GameService;
using GameService = Mirrane.Social.GameService.PlatformGameService;

namespace Game.Tests.Platform.Social;

/// <summary>The platform game service against the bundled identity service: sign-in, the report queue, leaderboards and saved games.</summary>
public sealed class PlatformGameServiceTests : OutsideAccountTest
{
    private const string Live = "achievement_live_10";
    private const string Story = "achievement_story_1";

    private readonly List<string> _done = [];

    [Fact]
    public void TwoReportsOfOneFrameRunOneAfterTheOtherInArrivalOrder()
    {
        SignedIn();
        var unlockedWhenFirstDone = new HashSet<string>();
        Unlock(Live).OnSuccessReport(() =>
        {
            _done.Add(Live);
            // The server's state is copied at the moment the first report succeeds. If it held
            // both achievements, the second report would have run before the first was done.
            unlockedWhenFirstDone.UnionWith(Server.Controls.UnlockedAchievements("mika"));
        }).Execute();
        Unlock(Story).OnSuccessReport(() => _done.Add(Story)).Execute();

        WaitFor(() => _done.Count == 2, "both reports");

        Assert.Equal([Live, Story], _done);
        Assert.Equal([Live], unlockedWhenFirstDone);
        // The server's set has no promised order, so it is sorted before the comparison.
        Assert.Equal([Live, Story], Server.Controls.UnlockedAchievements("mika").Order());
    }

    [Fact]
    public void AReportWhileSignedOutFailsAtOnceAndTheNextRunsOnTheNextFrame()
    {
        var failures = new List<(int Frame, GameServiceError Error)>();
        Unlock(Live).OnFailureReport(error => failures.Add((Engine.Time.FrameCount, error))).Execute();
        Unlock(Story).OnFailureReport(error => failures.Add((Engine.Time.FrameCount, error))).Execute();

        Host.StepFrames(3);

        Assert.Equal(2, failures.Count);
        // The queue takes one report per frame even when it fails: if the first fails in frame n,
        // the second fails in frame n + 1.
        Assert.Equal(failures[0].Frame + 1, failures[1].Frame);
        Assert.All(failures, failure => Assert.Equal(("Is not SignedIn", GameServiceErrorType.FailedReportAchievement), (failure.Error.Message, failure.Error.Type)));
        Assert.Equal("IsFailedReportAchievement: Is not SignedIn", failures[0].Error.ToString());
    }

    [Fact]
    public void AReportWithRevealAndUnlockRevealsAndUnlocksNothing()
    {
        SignedIn();
        var context = ReportAchievementContext.CreateRevealContext(Story);
        // Both flags are now set on one report. The reveal wins: the entry is no longer hidden,
        // yet the server lists nothing as unlocked.
        context.ReportingAchievement!.SetUnlockFlag(true);
        context.OnSuccessReport(() => _done.Add(Story)).Execute();
        WaitFor(() => _done.Count == 1, "the report");

        var listed = Achievements();

        Assert.Equal(new PlatformAchievementEntry(Story, false, false), listed.Single(entry => entry.Id == Story));
        Assert.Empty(Server.Controls.UnlockedAchievements("mika"));
    }

    [Fact]
    public void AHiddenAchievementIsListedHiddenUntilUnlockedAndThenLeftOutOfThePass()
    {
        SignedIn();
        Assert.True(Achievements().Single(entry => entry.Id == Story).IsHidden);
        Unlock(Story).OnSuccessReport(() => _done.Add(Story)).Execute();
        WaitFor(() => _done.Count == 1, "the unlock");

        Assert.Equal(new PlatformAchievementEntry(Story, false, true), Achievements().Single(entry => entry.Id == Story));
        var open = Wendrel.PlatformAchievement.Convert([new(Story, true, true), new(Live, true, false), new("achievement_level_10", false, true), new("unknown", false, false)]);
        // Of the four rows just the two in the middle remain, in the order they were given.
        Assert.Equal([Live, "achievement_level_10"], open.Select(achievement => achievement.Id));
    }

    [Fact]
    public void APerCallSignInAnswersOnlyItsOwnHandlers()
    {
        var answers = new List<string>();
        // This handler belongs to the component and answers calls that bring none. The first
        // sign-in passes its own pair, so the default stays silent until the call without
        // arguments.
        Renew(success: () => answers.Add("default"));
        GameService.Instance.Authenticate(() => answers.Add("this call"), _ => answers.Add("this call failed"));
        SignIn("mika");
        WaitFor(() => answers.Count == 1, "the sign-in");
        // No SignIn follows this call: the player already has a session, and the answer comes
        // without the page.
        GameService.Instance.Authenticate();
        WaitFor(() => answers.Count == 2, "the second sign-in");

        Assert.Equal(["this call", "default"], answers);
        Assert.NotEmpty(GameService.Instance.TeamPlayerIdentifier());
    }

    [Fact]
    public void ALeaderboardKeepsTheBestScore()
    {
        SignedIn();
        var reported = new List<ReportingLeaderboard>();
        foreach (var score in new long[] { 500, 300 })
        {
            GameService.Instance.ReportLeaderboardScore(score, "total", reported.Add, error => Assert.Fail(error.Message));
            // Waiting for each score's own callback fixes the order, so 300 surely reaches the
            // board after 500. It is reported as a success and still does not replace the higher
            // score.
            WaitFor(() => reported.Count > 0 && reported[^1].Score == score, "the score");
        }

        GameServicesClient.ShowLeaderboardUI();
        var screen = TopMessage(GameServicesClient.LeaderboardsTitle, "the leaderboard screen");

        Assert.Equal("total: 500", screen.Message());
    }

    [Fact]
    public void ASavedGameWrittenOnOneDeviceIsReadOnAnother()
    {
        Renew(enableSharedData: true);
        SignedIn();
        var loaded = Load("slot");
        // A slot never written loads as an empty dictionary, not as an error.
        Assert.Empty(loaded.Dictionary);
        loaded.Dictionary["level"] = 12;
        loaded.Dictionary["name"] = "mika";
        loaded.Description = "chapter 3";
        var saved = false;
        loaded.Save(() => saved = true, error => Assert.Fail(error.Message));
        WaitFor(() => saved, "the save");

        // Another device: no session, a new sign-in as the same player.
        GameServicesClient.SignOut();
        Renew(enableSharedData: true);
        SignedIn();
        var again = Load("slot");

        // The values must keep their types through the save: 12 comes back as a number and "mika"
        // as text.
        Assert.Equal(("chapter 3", 12, "mika"), (again.Description, again.Dictionary["level"], again.Dictionary["name"]));
    }

    /// <summary>
    /// The four texts are a document type declaration, a value type from a foreign namespace, an
    /// element nested inside a value, and XML that breaks off. Each must end in the same
    /// InvalidDataException.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE Dictionary [<!ENTITY x \"y\">]><Dictionary />")]
    [InlineData("<Dictionary><KeyValuePair><Key><string>k</string></Key><Value><anyType xmlns:q=\"urn:other\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xsi:type=\"q:Unknown\" /></Value></KeyValuePair></Dictionary>")]
    [InlineData("<Dictionary><KeyValuePair><Key><string>k</string></Key><Value><anyType><inner /></anyType></Value></KeyValuePair></Dictionary>")]
    [InlineData("<Dictionary><KeyValuePair>")]
    public void SharedDataThatIsNoDictionaryOfPrimitivesIsRefused(string xml)
    {
        Renew(enableSharedData: true);

        Assert.Throws<InvalidDataException>(() => GameServiceSharedData.GetDataFromXml(
            new GameServiceIos(null, null, false), "slot", System.Text.Encoding.UTF8.GetBytes(xml)));
    }

    [Fact]
    public void TheIdleReportStepAllocatesNothing()
    {
        // The first 60 frames take up one-time allocations, which would otherwise count against
        // the component. The frames after Destroy do the same for the run without it.
        Host.StepFrames(60);
        var withService = Allocated();
        GameService.Instance.SceneObject.Destroy();
        Host.StepFrames(60);
        var without = Allocated();

        // The rest of a frame may allocate, so the two runs are compared with each other and not
        // with zero.
        Assert.Equal(without, withService);
    }

    /// <summary>
    /// The counter covers the calling thread alone, so work that a frame does on other threads is
    /// not measured.
    /// </summary>
    private long Allocated()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(60);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static ReportAchievementContext Unlock(string id) => ReportAchievementContext.CreateUnlockContext(id);

    /// <summary>A new, initialised component in place of the one the splash made.</summary>
    private void Renew(bool enableSharedData = false, SuccessAuthenticationDelegate? success = null)
    {
        // The frame after Destroy lets the old component go before Instance is asked again;
        // without it Initialize could meet the one being removed.
        GameService.Instance.SceneObject.Destroy();
        Host.StepFrame();
        GameService.Instance.Initialize(success, null, true, enableSharedData);
    }

    /// <summary>
    /// Authenticate has to come first, since SignIn answers the page it opens. A failure ends the
    /// test at once instead of running into the wait's limit.
    /// </summary>
    private void SignedIn()
    {
        var done = false;
        GameService.Instance.Authenticate(() => done = true, error => Assert.Fail(error.Message));
        SignIn("mika");
        WaitFor(() => done, "the sign-in");
    }

    private IReadOnlyList<PlatformAchievementEntry> Achievements()
    {
        IReadOnlyList<PlatformAchievementEntry>? listed = null;
        GameServicesClient.LoadAchievements(entries => listed = entries);
        // Null means "not answered yet", so an empty list also ends the wait.
        WaitFor(() => listed is not null, "the achievement list");
        return listed!;
    }

    private GameServiceSharedData Load(string name)
    {
        GameServiceSharedData? loaded = null;
        GameService.Instance.LoadSharedData(name, data => loaded = data, error => Assert.Fail(error.Message));
        WaitFor(() => loaded is not null, "the saved game");
        return loaded!;
    }
}
