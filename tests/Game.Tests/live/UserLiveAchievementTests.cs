/*
 * Follows a song's achievements from the stored record through GetUserLiveAchievement and the
 * AchievementInfo cache to the LiveMusicInfo panel. Records go in through Begin; the cache is then
 * filled by SetAchievementInfo for a list of lives and one difficulty, and read by the index in
 * that list. The panel is given the same index, so the cache has to be filled before Apply.
 */
using Engine;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePrepare;
using Wendrel.Structure;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Live;

/// <summary>
/// The achievements of the sample's first song on Easy: score stages at 100000 to 400000, clear stages at 5 to 20, rank
/// conditions E 0, D 60000, C 120000, B 180000, A 240000, S 300000; each stage rewards 10 × its stage.
/// </summary>
public sealed class UserLiveAchievementTests : LiveListTest
{
    private const int LiveId = 1001;

    /// <summary>Best score and clears, then the achieved score and clear stages and the best rank.</summary>
    public static TheoryData<int, int, int, int, LiveScoreRank> Records() => new()
    {
        { 59999, 4, 0, 0, LiveScoreRank.RankE },
        { 60000, 5, 0, 1, LiveScoreRank.RankD },
        { 100000, 10, 1, 2, LiveScoreRank.RankD },
        { 300000, 20, 3, 4, LiveScoreRank.RankS },
        { 400000, 25, 4, 4, LiveScoreRank.RankS },
    };

    /// <summary>
    /// Targets are met on equality: 59999 stays at rank E and 60000 gives D. Rank and score stages
    /// use separate thresholds, so 300000 is already rank S with only three of four stages. Values
    /// beyond the last target, such as 25 clears, add no further stage.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void ATargetIsAchievedFromItsValueAndTheRankIsTheBestConditionReached(int score, int clears, int scoreStages, int clearStages, LiveScoreRank rank)
    {
        Begin(records: [Scored(score, clears)]);

        var achievement = GetUserLiveAchievement(LiveId, LiveDifficulty.Easy);

        Assert.Equal(scoreStages, achievement.HighScoreAchievements.Count(stage => stage.IsAchieved));
        Assert.Equal(clearStages, achievement.ClearCountAchievements.Count(stage => stage.IsAchieved));
        Assert.Equal((score, clears, rank), (achievement.HighScore, achievement.ClearCount, achievement.MaxRank));
    }

    /// <summary>
    /// Rank E needs a score of 0, so it is held even without a record, while all four stages of
    /// each track stay open.
    /// </summary>
    [Fact]
    public void WithoutARecordNothingPositiveIsAchievedAndEveryTrackHasItsFourStagesInOrder()
    {
        Begin();

        var achievement = GetUserLiveAchievement(LiveId, LiveDifficulty.Easy);

        Assert.Equal((0, 0, 0, LiveScoreRank.RankE), (achievement.HighScore, achievement.MaxCombo, achievement.ClearCount, achievement.MaxRank));
        foreach (var track in new[] { achievement.HighScoreAchievements, achievement.MaxComboAchievements, achievement.ClearCountAchievements })
        {
            // RankIndex counts from 0 and Stage from 1; both must rise together, because the panel
            // picks its element by position.
            Assert.Equal([0, 1, 2, 3], track.Select(stage => stage.RankIndex));
            Assert.Equal([LiveAchievementStage.Stage1, LiveAchievementStage.Stage2, LiveAchievementStage.Stage3, LiveAchievementStage.Stage4], track.Select(stage => stage.Stage));
            Assert.All(track, stage => Assert.False(stage.IsAchieved));
        }

        Assert.Equal([100000, 200000, 300000, 400000], achievement.HighScoreAchievements.Select(stage => stage.Condition));
        Assert.Equal([10, 20, 30, 40], achievement.ClearCountAchievements.Select(stage => stage.Reward.Amount));
    }

    /// <summary>
    /// Index 1 is the song with the record and index 0 one without, so a mixed-up index would show
    /// in the scores.
    /// </summary>
    [Fact]
    public void TheListsCacheMakesAStateOnceByIndexAndIsGoneAfterItsRelease()
    {
        var state = Begin(records: [Scored(100000, 1)]);
        var lives = new[] { Derive(1002, LiveCategory.Permanent), Derive(LiveId, LiveCategory.Permanent) };

        AchievementInfo.SetAchievementInfo(lives, LiveDifficulty.Easy);
        var first = AchievementInfo.GetAchivementInfo(1);
        // The record is changed in place after the first read. The cached state must stay the same
        // object with 100000, which shows that a read by index does not go back to the record.
        state.UserModel!.UserLiveDifficultyPermanentById![ContentBuilder.Master.LiveSample.DifficultyId(LiveId, LiveDifficulty.Easy)]!.MaxScore = 400000;

        Assert.Same(first, AchievementInfo.GetAchivementInfo(1));
        Assert.Equal(100000, first.HighScore);
        Assert.Equal(0, AchievementInfo.GetAchivementInfo(0).HighScore);
        AchievementInfo.ReleaseAchivementInfo();
        // After the release, reading an index throws until the cache is filled again.
        Assert.Throws<InvalidOperationException>(() => AchievementInfo.GetAchivementInfo(1));
    }

    /// <summary>
    /// Filling the cache again for an unchanged record gives back the same object. A changed record
    /// or another difficulty gives a new one, so object identity tells whether the state was
    /// reused.
    /// </summary>
    [Fact]
    public void ARebuiltListTakesAStateAgainWhileItsRecordHoldsAndMakesANewOneAfterTheRecordChanged()
    {
        var state = Begin(records: [Scored(100000, 1)]);
        var lives = new[] { Derive(LiveId, LiveCategory.Permanent) };
        AchievementInfo.SetAchievementInfo(lives, LiveDifficulty.Easy);
        var first = AchievementInfo.GetAchivementInfo(0);

        AchievementInfo.SetAchievementInfo(lives, LiveDifficulty.Easy);
        Assert.Same(first, AchievementInfo.GetAchivementInfo(0));

        // The change shows only because SetAchievementInfo is called again afterwards; without
        // that call the earlier state would still be returned.
        state.UserModel!.UserLiveDifficultyPermanentById![ContentBuilder.Master.LiveSample.DifficultyId(LiveId, LiveDifficulty.Easy)]!.IsFullCombo = true;
        AchievementInfo.SetAchievementInfo(lives, LiveDifficulty.Easy);
        var remade = AchievementInfo.GetAchivementInfo(0);

        Assert.NotSame(first, remade);
        Assert.True(remade.IsFullCombo);
        AchievementInfo.SetAchievementInfo(lives, LiveDifficulty.Normal);
        Assert.NotSame(remade, AchievementInfo.GetAchivementInfo(0));
    }

    /// <summary>Score stages reached, full and perfect combo, then the lit element of the score row and the badge shown.</summary>
    [Theory]
    [InlineData(0, false, false, -1, null)]
    [InlineData(300000, true, false, 2, "FullCombo")]
    [InlineData(400000, true, true, 3, "PerfectCombo")]
    public void ThePanelLightsTheRankOfTheAchievedCountAndThePerfectBadgeAlone(int score, bool fullCombo, bool perfectCombo, int lit, string? badge)
    {
        var record = Scored(score, 1);
        (record.IsFullCombo, record.IsPerfectCombo) = (fullCombo, perfectCombo);
        Begin(records: [record]);
        var song = Derive(LiveId, LiveCategory.Permanent);
        AchievementInfo.SetAchievementInfo([song], LiveDifficulty.Easy);
        var node = new SceneObject("Info");
        var info = node.AddComponent<LiveMusicInfo>();
        // The four elements stand for one to four achieved stages, at index 0 to 3. A score of
        // 300000 reaches three stages and so lights index 2.
        info.HighScoreRank = [.. Enumerable.Range(1, 4).Select(i => Child(node, "Score" + i))];
        info.FullComboBadge = Child(node, "FullCombo").AddComponent<Image>();
        info.PerfectComboBadge = Child(node, "PerfectCombo").AddComponent<Image>();

        // The 0 is the song's place in the list passed to SetAchievementInfo above.
        info.Apply(0, song, LiveDifficulty.Easy);

        // FindIndex gives the first lit element, or -1 for none, and the count after it shows that
        // no second one is lit.
        Assert.Equal(lit, Array.FindIndex(info.HighScoreRank, element => element!.ActiveSelf));
        Assert.Equal(lit < 0 ? 0 : 1, info.HighScoreRank.Count(element => element!.ActiveSelf));
        // SingleOrDefault throws if both badges are active, so a perfect combo, which is also a
        // full combo here, must hide the full combo badge.
        Assert.Equal(badge, new[] { info.FullComboBadge.SceneObject, info.PerfectComboBadge.SceneObject }.SingleOrDefault(shown => shown.ActiveSelf)?.Name);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>
    /// Clears are used as the play count too, so each play counts as cleared. The combo flags are
    /// left to the caller, which must set them before the record goes to Begin.
    /// </summary>
    private static UserLiveDifficultyPermanent Scored(int score, int clears)
    {
        var record = Record(LiveId, LiveDifficulty.Easy, plays: clears, clears: clears);
        record.MaxScore = score;
        return record;
    }
}
