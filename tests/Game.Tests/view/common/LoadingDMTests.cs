/*
 * Checks what the loading screens take from LoadingDM: the voice cue, the waiting music and the
 * tip text. The tip tests first open a small tips table with its dictionary, then log in with or
 * without a chosen fixed tip, and then call GetTip. GetTip keeps its place between calls, so the
 * order of calls matters within a test.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.View.Common;

public sealed class LoadingDMTests : MasterDbTest
{
    /// <summary>
    /// Columns are id, type and text key. The normal ids have gaps (1, 4, 7), so stepping to the
    /// next tip can't be done by adding one to the id.
    /// </summary>
    private static readonly object?[][] SampleTips =
    [
        [1, TipType.Normal, "tips.first"],
        [4, TipType.Normal, "tips.second"],
        [7, TipType.Normal, "tips.third"],
        [9, TipType.Fixed, "tips.fixed"],
    ];

    /// <summary>
    /// The cue number is 3020001 plus the count modulo 5: a count of 7 leaves 2 and gives 3020003,
    /// and 5 wraps back to 3020001. Index 10 still has a voice, while 11 and -1 give null.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "vox_belrin_3020003")]
    [InlineData(0, 0, "vox_belrin_3020001")]
    [InlineData(10, 4, "vox_liro_3020005")]
    [InlineData(5, 5, "vox_dumo_3020001")]
    [InlineData(11, 0, null)]
    [InlineData(-1, 0, null)]
    public void TheDownloadScreenVoiceTakesTheIdolsStemAndTheTapCountModuloFive(int index, int count, string? cue) =>
        Assert.Equal(cue, LoadingDM.GetDownloadIdolVoice(index, count)?.CueName);

    [Fact]
    public void TheWaitingMusicIsItsOwnCue() => Assert.Equal("bgm_0056", LoadingDM.GetBgmCue().CueName);

    [Fact]
    public void BeforeALoginThereIsNoTip()
    {
        OpenTips(SampleTips);

        Assert.Null(LoadingDM.GetTip());
    }

    [Fact]
    public void TheFirstTipIsARandomNormalOneAndTheNextOnesFollowByIdCycling()
    {
        OpenTips(SampleTips);
        LogIn(fixedTipId: null);
        // Two generators with the same seed give the same first number, so the expected tip can be
        // computed beside the code under test.
        LoadingDM.RandomSource = new Random(5);
        var expectedFirst = new[] { "first", "second", "third" }[new Random(5).Next(3)];

        // Four calls over three normal tips force one wrap: a start at "third" goes on with
        // "first", "second" and "third" again.
        var shown = Enumerable.Range(0, 4).Select(_ => LoadingDM.GetTip()!).ToList();

        Assert.Equal(expectedFirst, shown[0].Text);
        Assert.All(shown, tip => Assert.True(tip.IsSwitchable));
        var order = new[] { "first", "second", "third" };
        var start = Array.IndexOf(order, expectedFirst);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => order[(start + i) % 3]), shown.Select(tip => tip.Text));
    }

    [Fact]
    public void AFixedTipIsShownEveryTimeAndNeverSwitches()
    {
        OpenTips(SampleTips);
        LogIn(fixedTipId: 9);

        Assert.Equal(new LoadingDM.Tip("fixed", false), LoadingDM.GetTip());
        Assert.Equal(new LoadingDM.Tip("fixed", false), LoadingDM.GetTip());
    }

    [Fact]
    public void AFixedTipWithoutARowOrNoNormalTipsGiveNoTipInsteadOfAFailure()
    {
        // The only row is a fixed tip with id 9. Choosing 12 finds no row, and choosing none
        // leaves no normal tip to draw from; both must give null.
        OpenTips([[9, TipType.Fixed, "tips.fixed"]]);
        LogIn(fixedTipId: 12);
        Assert.Null(LoadingDM.GetTip());

        LogIn(fixedTipId: null);
        Assert.Null(LoadingDM.GetTip());
    }

    private void OpenTips(object?[][] rows)
    {
        Db.OpenMasterTables(new MasterTable("m_tips", SystemSchema.Tips, rows));
        Db.OpenDictionary("tips", ("first", "first"), ("second", "second"), ("third", "third"), ("fixed", "fixed"));
    }

    /// <summary>
    /// Null means that no tip is fixed: the flag is turned off and the id stays empty, which sends
    /// GetTip to the normal tips.
    /// </summary>
    private static void LogIn(int? fixedTipId)
    {
        Clock.SetServerTime(1_000_000, 0, isGuarded: true);
        var state = new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } });
        state.HomeState.FixedTip = fixedTipId is not null;
        state.HomeState.ChosenTipId = fixedTipId;
        Wendrel.State.Set(state);
    }
}
