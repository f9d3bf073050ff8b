/*
 * Checks what PlatformAchievementDM.Value returns for several categories once the user's records
 * are set by hand. The constructor logs in and empties the live and story records, so a test
 * starts with nothing played or read. Tests then write records straight into the user state, with
 * Play for lives, and read the outcome through Value. The expected numbers follow from the sample
 * master rows a test picks.
 */
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Title.Accounts;

/// <summary>The values reported for the platform achievements, over the sample master.</summary>
public sealed class PlatformAchievementDMTests : SampleMasterServerTest
{
    public PlatformAchievementDMTests()
    {
        LogInAs([]);
        // This has to follow the login, as it replaces a table in the logged-in user's model; Play
        // then writes into the new one.
        Wendrel.State.Inst!.UserModel.UserLiveDifficultyPermanentById = [];
        UserDM.UserStoryMainPartById.Clear();
    }

    [Fact]
    public void DifficultyCountsClearedKindsWhileLiveClearCountsClears()
    {
        var pro = LiveDifficultyMaster.Select("WHERE difficulty = ?", (int)LiveDifficulty.Pro).Select(row => row.Id).ToArray();
        var hard = LiveDifficultyMaster.Select("WHERE difficulty = ?", (int)LiveDifficulty.Hard).First().Id;
        // Five clears of one Pro live give 1 for DifficultyPro but 5 for LiveClear, and the Hard
        // record without clears gives 0, so having a record is not enough to count.
        Play(pro[0], clears: 5, LiveAchievementStage.Stage4);
        Play(hard, clears: 0, LiveAchievementStage.Stage0);

        Assert.Equal(1, Value(PlatformAchievementCategory.DifficultyPro));
        Assert.Equal(0, Value(PlatformAchievementCategory.DifficultyHard));
        Assert.Equal(5, Value(PlatformAchievementCategory.LiveClear));
    }

    [Theory]
    [InlineData(LiveAchievementStage.Stage3, 0)]
    [InlineData(LiveAchievementStage.Stage4, 1)]
    public void OnlyAFullComboAtTheLastStageCounts(LiveAchievementStage combo, int expected)
    {
        Play(LiveDifficultyMaster.Select(string.Empty).First().Id, clears: 1, combo);

        Assert.Equal(expected, Value(PlatformAchievementCategory.FullCombos));
    }

    public static TheoryData<string> StoryCases => ["all read", "one part missing", "one part short"];

    [Theory]
    [MemberData(nameof(StoryCases))]
    public void AChapterCountsOnlyWhenEveryPartIsReadToItsLastEpisode(string story)
    {
        var master = Wendrel.State.Inst!.MasterDataState;
        var chapter = master.StoryMainPartMasterRows.GroupBy(row => row.ChapterNo).First();
        var parts = chapter.ToArray();
        foreach (var part in parts)
        {
            // The count of the part's episode rows serves as its last episode number, so a part
            // with 4 rows is fully read at 4 and one short at 3.
            UserDM.UserStoryMainPartById[part.Id] = new UserStoryMainPart
            {
                ReadEpisodeNo = master.StoryMainMasterRows.Count(row => row.ChapterNo == part.ChapterNo && row.PartNo == part.PartNo),
            };
        }

        if (story == "one part missing")
        {
            UserDM.UserStoryMainPartById.Remove(parts[^1].Id);
        }
        else if (story == "one part short")
        {
            UserDM.UserStoryMainPartById[parts[0].Id]!.ReadEpisodeNo -= 1;
        }

        var achievement = new PlatformAchievementDM.Achievement("story", PlatformAchievementCategory.StoryFinished, chapter.Key);
        // A finished chapter reports its own number and an unfinished one the number before it:
        // for chapter 1 that is 1 or 0.
        Assert.Equal(story == "all read" ? chapter.Key : chapter.Key - 1, PlatformAchievementDM.Value(achievement));
    }

    [Fact]
    public void LevelAndUnknownCategoriesReportTheirValues()
    {
        Assert.Equal(UserDM.Level, Value(PlatformAchievementCategory.LevelUp));
        // A number outside the named categories gives 0 instead of an exception.
        Assert.Equal(0, Value((PlatformAchievementCategory)99));
    }

    private static int Value(PlatformAchievementCategory category) => PlatformAchievementDM.Value(new("id", category, 1));

    private static void Play(int liveDifficultyId, int clears, LiveAchievementStage combo) =>
        Wendrel.State.Inst!.UserModel.UserLiveDifficultyPermanentById![liveDifficultyId] =
            new UserLiveDifficultyPermanent { LiveDifficultyId = liveDifficultyId, ClearCount = clears, ComboAchievement = combo };
}
