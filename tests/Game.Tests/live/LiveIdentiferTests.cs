/*
 * Checks how song select restores the player's last choice and which background picture it shows.
 * The choice lives in two places: the live and category in the session state, the difficulty in
 * TnLocalStorage, so the difficulty survives when the rest is cleared. Each test calls Begin first
 * to set a fresh state, then saves or damages stored values, and then reads them back through
 * LoadLiveIdentifer or LiveSelectBackground. Both reads also write: the first mends or clears what
 * it can't use, the second moves the rotation on.
 */
using SampleFacts;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Live;

/// <summary>The remembered choice and the song-select background rotation.</summary>
public sealed class LiveIdentiferTests : LiveListTest
{
    /// <summary>Case, remembered (live, category, difficulty) or none, and the identifier expected as (live id, category, difficulty).</summary>
    public static TheoryData<string, (int, LiveCategory, LiveDifficulty)?, (int?, LiveCategory, LiveDifficulty)> Choices => new()
    {
        { "nothing remembered", null, (null, LiveCategory.Permanent, LiveDifficulty.Easy) },
        { "a listed permanent live keeps its difficulty", (1001, LiveCategory.Permanent, LiveDifficulty.Hard), (1001, LiveCategory.Permanent, LiveDifficulty.Hard) },
        { "an unlisted permanent live falls to Pro", (1002, LiveCategory.Permanent, LiveDifficulty.Hard), (1002, LiveCategory.Permanent, LiveDifficulty.Pro) },
        { "a rally live is chosen from the campaign list", (1401, LiveCategory.EventRally, LiveDifficulty.Normal), (1401, LiveCategory.Campaign, LiveDifficulty.Pro) },
        { "a campaign live at Master with no Master campaign falls to Pro", (1301, LiveCategory.Campaign, LiveDifficulty.Master), (1301, LiveCategory.Campaign, LiveDifficulty.Pro) },
        { "a campaign live no longer listed", (1302, LiveCategory.Campaign, LiveDifficulty.Easy), (null, LiveCategory.Campaign, LiveDifficulty.Easy) },
        { "another category keeps no live", (1002, LiveCategory.EventMarathon, LiveDifficulty.Normal), (null, LiveCategory.EventMarathon, LiveDifficulty.Normal) },
        { "a live the master lacks is forgotten", (9999, LiveCategory.Permanent, LiveDifficulty.Normal), (null, LiveCategory.Permanent, LiveDifficulty.Normal) },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheRememberedChoiceIsCheckedAgainstTheLists(string name, (int, LiveCategory, LiveDifficulty)? remembered, (int?, LiveCategory, LiveDifficulty) expected)
    {
        // The lists are laid out so that the cases differ: Hard holds only live 1001, so 1002 at
        // Hard has to fall to Pro, and the Master campaign list is empty, so 1301 at Master falls
        // as well.
        var state = Begin();
        state.LiveCampaignList = [new LiveCampaign { LiveId = 1301, EndAt = Now + 600 }];
        state.UserLiveInfo[(LiveCategory.Permanent, LiveDifficulty.Hard)] = [Derive(1001, LiveCategory.Permanent)];
        state.UserLiveInfo[(LiveCategory.Campaign, LiveDifficulty.Master)] = [];
        // The pattern does not match null, so the case with nothing remembered skips the save and
        // loads from an untouched state.
        if (remembered is var (liveId, category, difficulty))
        {
            SaveLiveSelectState(liveId, category, difficulty);
        }

        var identifier = LoadLiveIdentifer();

        // Assert.True is used for its message, which names the failing case and shows the
        // identifier that came back.
        Assert.True(expected == (identifier.Live?.LiveId, identifier.Category, identifier.Difficulty), $"{name}: {(identifier.Live?.LiveId, identifier.Category, identifier.Difficulty)}");
    }

    [Fact]
    public void AForgottenLiveIsClearedSoItLogsOnce()
    {
        var state = Begin();
        SaveLiveSelectState(9999, LiveCategory.Permanent, LiveDifficulty.Hard);

        // This load finds that the master has no live 9999 and drops the remembered state. The
        // difficulty stays in storage, which is why the second load below still answers Hard.
        LoadLiveIdentifer();

        Assert.Null(state.LiveSelectState);
        Assert.Equal(LiveDifficulty.Hard, LoadLiveIdentifer().Difficulty);
    }

    [Fact]
    public void BeforeTheMainPlayTutorialTheTutorialLiveIsChosenAtEasy()
    {
        Begin(tutorialCleared: false);
        // A saved choice that would otherwise be valid, to show that the tutorial overrides both
        // its live and its difficulty.
        SaveLiveSelectState(1001, LiveCategory.Permanent, LiveDifficulty.Hard);

        var identifier = LoadLiveIdentifer();

        Assert.Equal((Constant.TutorialMainPlayLiveId, LiveCategory.Permanent, LiveDifficulty.Easy), (identifier.Live!.LiveId, identifier.Category, identifier.Difficulty));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-3)]
    [InlineData(0)]
    public void ADamagedStoredDifficultyReadsAsEasyAndIsMended(int stored)
    {
        Begin();
        TnLocalStorage.LiveDifficulty = stored;

        // The load has to come before the storage check, since it is the load that writes Easy
        // back over the damaged value.
        Assert.Equal(LiveDifficulty.Easy, LoadLiveIdentifer().Difficulty);
        Assert.Equal((int)LiveDifficulty.Easy, TnLocalStorage.LiveDifficulty);
    }

    [Fact]
    public void TheDifficultyIsKeptInStorageAndOutlivesTheChoice()
    {
        var state = Begin();
        SaveLiveSelectState(1001, LiveCategory.Permanent, LiveDifficulty.Pro);
        ClearLiveSelectState();

        // This update passes no difficulty, and the choice was just cleared, so the Pro in the new
        // state can only come from storage.
        Tolvane.DM.WendrelDM.LiveDM.UpdateLiveSelectState(1002, LiveCategory.Permanent);

        Assert.Equal((int)LiveDifficulty.Pro, TnLocalStorage.LiveDifficulty);
        Assert.Equal((1002, LiveDifficulty.Pro), (state.LiveSelectState!.LiveId, state.LiveSelectState.Difficulty));
    }

    [Fact]
    public void FourReadsRotateThroughTheThreeCurrentBackgroundsFromTheFavouriteIdolsOne()
    {
        Begin();
        TnLocalStorage.FavoriteIdolId = LiveListFacts.BackgroundIdolId;
        string idol = $"Textures/Background/LiveSelect/select_bg_idol_{LiveListFacts.BackgroundIdolId}";

        // Every read of the property advances the rotation, so the four elements are four steps
        // and the last wraps round to the first picture. An extra read, in a log line for
        // instance, would shift the sequence.
        string[] reads = [LiveSelectBackground, LiveSelectBackground, LiveSelectBackground, LiveSelectBackground];

        Assert.Equal([idol, "Textures/Background/LiveSelect/select_bg", "Textures/Background/LiveSelect/select_bg_late", idol], reads);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-3)]
    public void ADamagedStoredIndexRestartsTheRotation(int stored)
    {
        Begin();
        // The first read stores the current set of backgrounds. Without it the restart could be
        // due to a changed set and not to the damaged index.
        _ = LiveSelectBackground;
        TnLocalStorage.CurrentLiveSelectBackGroundIndex = stored;

        Assert.Equal($"Textures/Background/LiveSelect/select_bg_idol_{LiveListFacts.BackgroundIdolId}", LiveSelectBackground);
        // The stored index is the position of the picture just shown, so a restarted rotation
        // leaves 0 and not 1.
        Assert.Equal(0, TnLocalStorage.CurrentLiveSelectBackGroundIndex);
    }

    [Fact]
    public void AChangedSetOfBackgroundsStartsANewRotationAndTheTutorialShowsTheEasyPicture()
    {
        Begin();
        TnLocalStorage.LiveSelectBackGroundIds = [1, 2];
        // With an unchanged set, index 0 would lead to the second picture next. The stored set [1,
        // 2] differs from the current [2, 1, 3], so the first picture is shown instead.
        TnLocalStorage.CurrentLiveSelectBackGroundIndex = 0;

        Assert.Equal($"Textures/Background/LiveSelect/select_bg_idol_{LiveListFacts.BackgroundIdolId}", LiveSelectBackground);
        Assert.Equal([2, 1, 3], TnLocalStorage.LiveSelectBackGroundIds);

        // A second Begin replaces the whole state, now with the tutorial open, and the picture
        // comes from the master's Easy setting instead of the rotation.
        Begin(tutorialCleared: false);
        Assert.Equal(LiveDifficultySettingMaster.Get(LiveDifficulty.Easy)!.SelectImageAssetPath, LiveSelectBackground);
    }
}
