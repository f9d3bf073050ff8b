/*
 * Checks the records StorySelectMainDM derives for the main story menu from master data and the
 * player's model. The constructor opens the small master, and each test logs in with a model built
 * from a point count, optional progress per part and optional live records, then calls the static
 * functions under test. LogIn has to come first because those functions take the player's state
 * from the login and not as an argument. State condenses an episode's three flags into one word,
 * so whole lists can be compared.
 */
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.StorySelectMainDM;

namespace Game.Tests.Story;

/// <summary>The main story menu's records over the small main story of <see cref="MainStoryMaster"/>.</summary>
public sealed class StorySelectMainDMTests : ClientStateTest
{
    public StorySelectMainDMTests() => MainStoryMaster.Open(Db.Folder);

    /// <summary>Each state as "read", "new", "unlockable" (with the new mark or not) or "locked".</summary>
    public static TheoryData<int?, int?, int, string[]> EpisodeStates => new()
    {
        { 3, 2, 1, ["read", "read", "new", "locked"] },
        { 3, 3, 0, ["read", "read", "read", "unlockable"] },
        { 3, 3, 1, ["read", "read", "read", "unlockable new"] },
        { 1, null, 1, ["new", "locked", "locked", "locked"] },
        { 4, 4, 1, ["read", "read", "read", "read"] },
        { null, null, 1, ["unlockable new", "locked", "locked", "locked"] },
        { null, null, 0, ["unlockable", "locked", "locked", "locked"] },
    };

    /// <summary>
    /// The columns are the highest opened episode, the highest read one, the points and the four
    /// expected states. With 3, 2 and 1, episodes 1 and 2 are read, 3 is new, and 4 stays locked
    /// until 3 is read. Once 3 is read, 4 becomes unlockable, and a single point is enough for its
    /// new mark although its price is 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(EpisodeStates))]
    public void EachEpisodeTakesTheStateOfTheFirstRuleThatApplies(int? newNo, int? read, int points, string[] states)
    {
        // Without an opened episode the model gets no row for part 1 at all, and only its first
        // episode can be unlocked.
        LogIn(MainStoryMaster.Model(points, newNo is { } n ? new() { [1] = (n, read) } : null));

        var episodes = GetMainStoryEpisodeList(GetMainStoryPart(1, 1));

        Assert.Equal(states, episodes.Select(State));
        // The first episode is free; each later one costs 10.
        Assert.Equal([0, 10, 10, 10], episodes.Select(episode => episode.UnlockKeyCount));
        Assert.Equal("第2話", episodes[1].EpisodeName);
    }

    /// <summary>
    /// In the first case the part is new with 0 points, because its free first episode waits to be
    /// unlocked. With 2 opened and 2 read, it is new only if there are points; with all 4 opened
    /// and read, points no longer matter.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0, true, false)]
    [InlineData(2, 1, 0, true, false)]
    [InlineData(2, 2, 0, false, false)]
    [InlineData(2, 2, 1, true, false)]
    [InlineData(4, 4, 1, false, true)]
    public void APartIsNewWhileSomethingIsToReadOrUnlock(int? newNo, int? read, int points, bool isNew, bool allUnlocked)
    {
        LogIn(MainStoryMaster.Model(points, newNo is { } n ? new() { [1] = (n, read) } : null));

        var part = GetMainStoryPart(1, 1);

        Assert.Equal((isNew, allUnlocked), (part.IsNew, part.IsAllUnlockEpisode));
        Assert.Equal(("出演", "はじまり", StoryType.Main), (part.StoryIdol, part.UnlockMusicName, part.StoryType));
    }

    /// <summary>The lock of chapters 1 to 3 and whether the placeholder follows, by the difficulties cleared.</summary>
    public static TheoryData<(int, int)[], bool[], bool> ChapterLocks => new()
    {
        { [], [false, true, true], false },
        { [(113, 1), (123, 1)], [false, false, true], false },
        { [(115, 1), (124, 1)], [false, false, true], false },
        { [(112, 1), (122, 1)], [false, true, true], false },
        { [(113, 0), (123, 1)], [false, true, true], false },
        { [(131, 1)], [false, true, false], false },
        { [(112, 1), (123, 1), (131, 1)], [false, false, false], true },
    };

    /// <summary>
    /// A record's key is the live id followed by a difficulty digit, and its value must be 1 to
    /// count as cleared. Chapter 2 needs live 11 at digit 2 or higher and live 12 at digit 3 or
    /// higher, so 113 with 123 opens it and 112 with 122 does not. Chapter 3 depends only on live
    /// 13, so 131 alone opens it while chapter 2 stays locked. The placeholder follows only when
    /// all three are open.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChapterLocks))]
    public void AChapterOpensWhenEveryPartOfTheChapterBeforeIsClearedAtItsDifficultyOrHigher((int, int)[] records, bool[] locked, bool placeholder)
    {
        LogIn(MainStoryMaster.Model(0, null, records));

        var chapters = GetMainStoryChapterList();

        // The list starts with the open prologue and ends, where expected, with a placeholder that
        // is itself locked.
        Assert.Equal([false, .. locked, .. placeholder ? new[] { true } : []], chapters.Select(chapter => chapter.IsLocked));
        Assert.Equal(placeholder, chapters[^1].IsUndelivered);
        // The default is the last open chapter, offset by one for the prologue at index 0. Locks
        // of false, true, false give 1, 0 and 3, so index 3; the placeholder is never chosen.
        Assert.Equal(locked.Select((isLocked, k) => isLocked ? 0 : k + 1).Max(), GetDefultSelectMainStoryChapterIndex(chapters));
    }

    [Fact]
    public void TheConditionsNameTheLivesOfTheChapterBeforeAndWhichAreMet()
    {
        // Clears live 11 at normal only, so one of chapter 2's two conditions is met and the other
        // is not.
        LogIn(MainStoryMaster.Model(0, null, (112, 1)));

        var chapters = GetMainStoryChapterList();

        // The prologue has no condition list at all, while chapter 1 has an empty one; callers
        // must tell null from empty.
        Assert.Null(chapters[0].UnlockConditions);
        Assert.Empty(chapters[1].UnlockConditions!);
        Assert.Equal(
            [(true, "「はじまり」NORMAL", 11, LiveDifficulty.Normal), (false, "「ふたつめ」HARD", 12, LiveDifficulty.Hard)],
            chapters[2].UnlockConditions!.Select(condition => (condition.IsUnlocked, condition.Condition, condition.LiveId, condition.Difficulty)));
        Assert.Equal(("第1章", "第1章", "一章", "story/bg_1", "あらすじ"), (chapters[1].ChapterName, chapters[1].ChapterShortName, chapters[1].Title, chapters[1].BackgroundAssetPath, chapters[1].StorySummary));
        Assert.Equal([1, 2], chapters[1].MainStoryParts.Select(part => part.PartNo));
    }

    [Fact]
    public void ThePrologueIsOneOpenEpisodeBeforeAllChapters()
    {
        // The model holds no progress, yet the prologue's episode counts as read and its part as
        // fully unlocked.
        LogIn(MainStoryMaster.Model(0));

        var prologue = GetMainStoryChapterList()[0];
        var part = Assert.Single(prologue.MainStoryParts);
        var episode = Assert.Single(GetMainStoryEpisodeList(part));

        Assert.Equal(("プロローグ", "はじまりの日", Constant.TutorialBackgroundName), (prologue.ChapterName, prologue.Title, prologue.BackgroundAssetPath));
        Assert.Equal((StoryType.Prologue, 0, "チュートリアル", true, false), (part.StoryType, part.PartId, part.UnlockMusicName, part.IsAllUnlockEpisode, part.IsNew));
        Assert.Equal(("read", "第1話"), (State(episode), episode.EpisodeName));
        Assert.IsType<StoryPrologueParam>(GetStoryMainParam(episode));
    }

    [Fact]
    public void TheStoryParameterOfAMainEpisodeNamesItsScenarioAndOtherKindsAreRefused()
    {
        LogIn(MainStoryMaster.Model(0));

        var param = Assert.IsType<StoryMainParam>(GetStoryMainParam(StoryType.Main, 1, 2, 2));

        Assert.Equal((1, 2, 2, "Default/ScenarioScripts/Scripts/main/main_1_2_2"), (param.ChapterNo, param.PartNo, param.EpisodeNo, param.ScenarioPath));
        // The two failures differ: a kind other than main is an argument error, while a main
        // episode number that does not resolve, 3 in this part, is a data error.
        Assert.Throws<ArgumentException>(() => GetStoryMainParam(StoryType.Side, 1, 1, 1));
        Assert.Throws<InvalidDataException>(() => GetStoryMainParam(StoryType.Main, 1, 2, 3));
    }

    [Theory]
    [InlineData(150, MainStoryMaster.DisplayMax)]
    [InlineData(12, 12)]
    public void TheKeyCountIsShownUpToTheDisplayMaximum(int points, int shown)
    {
        LogIn(MainStoryMaster.Model(points));

        Assert.Equal(shown, GetMainStoryKeyCount());
    }

    [Fact]
    public void TooFewPointsCallTheErrorAtOnceAndSendNothing()
    {
        // Episode 2 is next to unlock, since episode 1 is opened and read, but 9 points fall one
        // short of its price of 10.
        LogIn(MainStoryMaster.Model(9, new() { [1] = (1, 1) }));
        var (succeeded, failed) = (false, false);

        UnlockMainStoryEpisode(GetMainStoryEpisodeList(GetMainStoryPart(1, 1))[1], () => succeeded = true, () => failed = true);

        // Nothing is awaited in between, so the error callback must have run before the unlock
        // call returned.
        Assert.Equal((false, true), (succeeded, failed));
    }

    [Fact]
    public void TheConditionDialogMovesTheLiveSelection()
    {
        var state = LogIn(MainStoryMaster.Model(0));

        SetLiveIdAndDifficulty(12, LiveDifficulty.Hard);

        // The call passes only a live and a difficulty; the permanent category has to be set along
        // with them.
        Assert.Equal((12, LiveCategory.Permanent, LiveDifficulty.Hard), (state.LiveSelectState!.LiveId, state.LiveSelectState.Category, state.LiveSelectState.Difficulty));
    }

    /// <summary>
    /// Read is the absence of all three flags, and the new mark may accompany unlockable but not
    /// locked. Any other combination gives a word no table expects, so the comparison fails and
    /// shows which episode was wrong.
    /// </summary>
    private static string State(MainStoryEpisode episode) => (episode.IsNew, episode.IsUnlockable, episode.IsLock) switch
    {
        (false, false, false) => "read",
        (true, false, false) => "new",
        (var isNew, true, false) => isNew ? "unlockable new" : "unlockable",
        (false, false, true) => "locked",
        _ => "impossible",
    };
}
