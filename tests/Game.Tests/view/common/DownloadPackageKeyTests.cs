/*
 * Checks which package names DownloadDM derives from the user's idols and how PackageDownload
 * guards and runs a voice package download. The constructor prepares a held pack download and a
 * small master database, in which love level stages start at levels 1, 10 and 20. Name tests only
 * read these tables, after LogIn where user data matters. Download tests ask for the capacity
 * check first, then start the operation and drive the host until the awaited state is reached.
 */
using ContentBuilder.Master;
using Game.Tests.Core.Loader;
using Game.Tests.State;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;
using Wendrel;
using Wendrel.Structure;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.View.Common;

/// <summary>The stage-voice and suit packages of the user's idols, and the storage check before a voice package.</summary>
public sealed class DownloadPackageKeyTests : DialogTest
{
    /// <summary>
    /// The three cards cover three routes to a suit. This one has a plain suit row giving suit 7.
    /// CautionCard has suit 9 and also points to AlternateCard, whose suit 11 comes from the extra
    /// card table alone.
    /// </summary>
    private const int SuitItemCard = 120001;
    private const int CautionCard = 200;
    private const int AlternateCard = 201;

    private readonly HeldPackDownload _download;
    private readonly List<bool> _titleReturns = [];

    public DownloadPackageKeyTests()
    {
        // Made after the host, whose data folder the packs go to.
        _download = new HeldPackDownload(otherPackage: "vox:4_3");
        TestMasterDatabase.Open(PathResolver.BasePath, new MasterContent
        {
            Tables =
            [
                new("m_idol_love_level_stage", IdolSchema.IdolLoveLevelStage, [[1, 1, 1, "h1", false], [2, 2, 10, "h10", true], [3, 3, 20, "h20", true]]),
                new("m_card", CardSchema.Card, []),
                new("m_card_suit_item", CardSchema.CardSuitItem, [[SuitItemCard, 4, 7, "suit", 1, "s", "c", 0], [CautionCard, 2, 9, "suit", 2, "s", "c", 0]]),
                new("m_extra_card", CardSchema.ExtraCard, [[AlternateCard, 2, 11, "extra"]]),
                new("m_card_caution_super_deformation", CardSchema.CardCautionSuperDeformation, [[CautionCard, AlternateCard]]),
            ],
        });
        // Collects every request to return to the title, so tests can check both that one came and
        // that none did.
        Tolvane.View.Transition.BackToTitleRequested += _titleReturns.Add;
    }

    public override void Dispose()
    {
        // The pack download was made after the host, so it is released before the base class
        // disposes its own state.
        _download.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheMainDownloadListsMainThenEachIdolsStageVoicesFromStageTwoAndItsOneOrTwoSuits()
    {
        Assert.Equal(["main"], DownloadDM.GetMainPackageKeys());

        LogIn((4, 25, SuitItemCard), (2, 1, CautionCard), (5, 10, AlternateCard));

        // Idol 4 at level 25 is in stage 3 and gets voices 2 and 3. Idol 2 at level 1 is in stage
        // 1 and gets none, but its caution card gives two suits, 9 and 11. Idol 5 at level 10 gets
        // voice 2 and suit 11 again: duplicates stay in the list.
        Assert.Equal(["main", "vox:4_2", "vox:4_3", "suit:7", "suit:9", "suit:11", "vox:5_2", "suit:11"], DownloadDM.GetMainPackageKeys());
    }

    /// <summary>
    /// Levels 9 and 10 are the two sides of the second stage's start. Level 99 lies beyond the last
    /// start of 20 and stays in stage 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "vox:4_1")]
    [InlineData(9, 1, 1, "vox:4_1")]
    [InlineData(10, 2, 2, "vox:4_2")]
    [InlineData(99, 3, 3, "vox:4_3")]
    public void TheVoicePackageInfoTakesTheStageWithTheHighestStartNotAboveTheLevel(int loveLevel, int stage, int packageStage, string name)
    {
        var info = DownloadDM.GetLoveLevelStageVoicePackageInfo(4, loveLevel);

        Assert.Equal((4, stage, packageStage, name), (info.IdolId, info.LoveLevelStage, info.PackageStage, info.PackageName));
    }

    [Fact]
    public void AStageOneIdolNeedsNoVoicePackageAndCallsBackAtOnce()
    {
        var called = false;
        PackageDownload.CheckLoveLevelStageVoiceDownloadableCapacity(4, 5, () => called = true);

        // The callback has already run without a frame being stepped, because there is no package
        // whose size would need checking.
        Assert.True(called);
        Assert.Null(PackageDownload.StartDownloadingLoveLevelStageVoicePackage(4, 5));
        Assert.Null(PackageDownload.GetDownloadingLoveLevelStageVoicePackageName(4, 5));
        Assert.Equal("vox:4_3", PackageDownload.GetDownloadingLoveLevelStageVoicePackageName(4, 20));
    }

    [Fact]
    public void AVoicePackageThatDoesNotFitShowsTheShortageAndReturnsToTheTitleInsteadOfCallingBack()
    {
        // With no free space reported, the package cannot fit and the check takes its shortage
        // branch.
        Mirrane.Platform.DiskFreeSpaceReader = static () => 0;
        var called = false;

        PackageDownload.CheckLoveLevelStageVoiceDownloadableCapacity(4, 20, () => called = true);
        // The check answers over several frames, so the host is driven until the dialog appears
        // and then settled before its button is pressed.
        HeldPackDownload.Drive(Host, () => DialogDriver.Top is not null, "the shortage dialog");
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);

        Assert.Equal(("注意", "空き容量が不足しているためダウンロードを中断しました。\n引き続きプレイを行うには空き容量が必要です。\nアプリを一度終了し、端末の空き容量を確保してください。\nOKでアプリを再起動します。"), (dialog.Title(), dialog.Message()));
        Host.Press(dialog, ButtonType.Yes);
        Assert.Single(_titleReturns);
        Assert.False(called);
    }

    [Fact]
    public void AVoicePackageThatFitsCallsBackAndItsDownloadInstallsIt()
    {
        var called = false;
        PackageDownload.CheckLoveLevelStageVoiceDownloadableCapacity(4, 20, () => called = true);
        HeldPackDownload.Drive(Host, () => called, "the capacity answer");

        var operation = PackageDownload.StartDownloadingLoveLevelStageVoicePackage(4, 20)!;
        // The pack request is held until Release, so the test waits for it to be asked before
        // letting it through. Only then can the operation finish.
        HeldPackDownload.Drive(Host, () => _download.IsAsked, "the pack address request");
        _download.Release();
        HeldPackDownload.Drive(Host, () => operation.IsDone, "the voice download");

        Assert.True(PackageManager.IsPackageDownloaded("vox:4_3", false));
        // The same call gave "vox:4_3" while the package was missing. Once it is installed there
        // is nothing left to download, so the name is null.
        Assert.Null(PackageDownload.GetDownloadingLoveLevelStageVoicePackageName(4, 20));
        Assert.Empty(_titleReturns);
    }

    /// <summary>
    /// Each tuple becomes one user idol keyed by its ID, so a repeated ID would make ToDictionary
    /// throw.
    /// </summary>
    private static void LogIn(params (int Idol, int LoveLevel, int Card)[] idols)
    {
        var model = new UserModel
        {
            UserStatus = new UserStatus(),
            UserIdolByIdolId = idols.ToDictionary(idol => idol.Idol, idol => (UserIdol?)new UserIdol { IdolId = idol.Idol, LoveLevel = idol.LoveLevel, SelectedCardId = idol.Card }),
        };
        Clock.SetServerTime(1_000_000, 0, isGuarded: true);
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = model }));
    }
}
