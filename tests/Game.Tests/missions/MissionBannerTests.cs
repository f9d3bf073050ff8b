/*
 * Checks the mission banner of the home screen and the dialog that describes a mission's reward.
 * The constructor opens the mission tables, the scheduler, the texts and the item pictures; a test
 * then logs a player in, builds the view with Banner or Dialog, and reads what its parts show.
 * Login comes before the view is set up, because the banner's content depends on the player's
 * tutorial and mission progress. Dialog calls Setup itself, while a test using Banner calls it on
 * its own.
 */
using Engine.UI;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Home;
using static Game.Tests.Missions.MissionTables;
using static Game.Tests.Missions.MissionViewParts;

namespace Game.Tests.Missions;

/// <summary>The home's mission banner and the mission reward dialog on the mission tables.</summary>
public sealed class MissionBannerTests : ClientStateTest
{
    /// <summary>
    /// {0} is the amount given, {1} the amount held and {2} the unit. With a reward of 10 the text
    /// starts with "×10".
    /// </summary>
    private const string DetailFormat = "×{0}（所持数：{1}{2}）";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this setup runs before every one
    /// of them.
    /// </summary>
    public MissionBannerTests()
    {
        MissionTables.Open(Db);
        Tolvane.Scheduler.Instance.EnsureCreation();
        Db.OpenDictionary("home", ("ui_View_Home_MissionRewardItemDialog_ItemDetail", DetailFormat), ("ui_View_Home_MissionRewardItemDialog_Title", "報酬詳細"));
        MissionViewParts.InstallItemPictures();
    }

    [Fact]
    public void APlayerStillInTheMainTutorialHasNoBannerAndATapDoesNothing()
    {
        // The tutorial step and an end time of 0 are set on the model before LogIn, so the player
        // is already in the tutorial when the banner is set up.
        var model = Player();
        (model.UserStatus!.TutorialStep, model.UserStatus.TutorialEndAt) = (TutorialStep.LiveTutorial, 0);
        LogIn(model);
        var banner = Banner();

        banner.Setup();
        // There is no focus mission at this point, so the tap must return without throwing.
        banner.OnClick();

        Assert.Null(banner.FocusMission);
        Assert.False(banner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void UnclearedBeginnerMissionsShowTheBeginnerFrameAndTheFirstOfThem()
    {
        LogIn(Player());
        var banner = Banner();

        banner.Setup();

        // The two frames exclude each other: here the beginner frame is on and the normal one off,
        // and once the beginner missions are cleared it is the reverse.
        Assert.Equal((true, false), (banner.BeginnerMissionFrame!.ActiveSelf, banner.MissionFrame!.ActiveSelf));
        // The expected title is built from the mission MissionDM itself selects, so the test
        // follows the tables and not a fixed text.
        Assert.Equal(new Tolvane.DM.Mission(MissionDM.GetFocusBeginnerMissionMaster()!).TitleText, banner.Text!.Text);
        Assert.Equal(MissionCategory.Normal, banner.FocusMission!.Category);
        Assert.True(banner.NewIcon!.ActiveSelf);
    }

    [Fact]
    public void OnceTheBeginnerMissionsAreClearedTheNormalFrameShowsAnotherMission()
    {
        LogIn(Player(true));
        // The week and month starts go into the state after LogIn and before Setup, so they are in
        // place when the banner picks its mission.
        Wendrel.State.Inst!.WeeklyMissionStartAt = WeekStart;
        Wendrel.State.Inst.MonthlyMissionStartAt = WeekStart;
        var banner = Banner();

        banner.Setup();

        Assert.Equal((false, true), (banner.BeginnerMissionFrame!.ActiveSelf, banner.MissionFrame!.ActiveSelf));
        Assert.NotNull(banner.FocusMission);
        // Which mission is picked is left open; the text just has to belong to the mission the
        // banner holds.
        Assert.Equal(banner.FocusMission!.TitleText, banner.Text!.Text);
    }

    [Fact]
    public void AnItemRewardNamesTheItemWithTheAmountGivenAndHeld()
    {
        LogIn(Player());
        // Mission 101 rewards 10 SnsCoin, which are the values used in the expected line below.
        // Single also fails if the row is missing.
        var mission = new Tolvane.DM.Mission(MissionMaster.Select("WHERE id = 101").Single());

        var dialog = Dialog(mission);

        Assert.Equal(mission.RewardItem!.Name, dialog.RewardItemName!.Text);
        // The amount held and the unit are asked from ItemDM, so the expected line follows the
        // logged-in player; the 10 is the mission's own amount.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, DetailFormat, 10, Tolvane.DM.WendrelDM.ItemDM.GetItemAmount(ItemType.SnsCoin, null), Tolvane.DM.WendrelDM.ItemDM.GetItemUnit(ItemType.SnsCoin, null)), dialog.RewardItemDetail!.Text);
        // An item uses the plain thumbnail, so the card thumbnail must be hidden.
        Assert.Equal((true, false), (dialog.Thumbnail!.SceneObject.ActiveSelf, dialog.CardThumbnail!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(ItemType.Sticker)]
    [InlineData(ItemType.Story)]
    public void AStickerOrStoryRewardShowsItsNameAndNoAmountLine(ItemType type)
    {
        LogIn(Player());
        // Only the reward type is replaced, in memory; the other values still come from row 101.
        // The detail line must then be an empty string.
        var mission = new Tolvane.DM.Mission(MissionMaster.Select("WHERE id = 101").Single()) { RewardItemType = type };

        var dialog = Dialog(mission);

        Assert.Equal((mission.RewardItem!.Name, string.Empty), (dialog.RewardItemName!.Text, dialog.RewardItemDetail!.Text));
    }

    /// <summary>
    /// Builds the component by hand. The parts are assigned before the root is activated and a
    /// frame is stepped, so they are in place when the component first runs. Setup is left to the
    /// test.
    /// </summary>
    private MissionInfo Banner()
    {
        var root = Root("MissionInfo");
        var banner = root.AddComponent<MissionInfo>();
        banner.Text = Child<LocalizedText>(root, "Text");
        (banner.BeginnerMissionFrame, banner.MissionFrame, banner.NewIcon) = (Child<RectTransform>(root, "Beginner").SceneObject, Child<RectTransform>(root, "Normal").SceneObject, Child<RectTransform>(root, "New").SceneObject);
        root.SetActive(true);
        Host.StepFrame();
        return banner;
    }

    /// <summary>
    /// Builds the dialog in the same order as Banner and then calls Setup with a parameter made
    /// from the mission, so the caller gets a dialog that is already filled.
    /// </summary>
    private MissionRewardItemDialog Dialog(Tolvane.DM.Mission mission)
    {
        var root = Root("MissionRewardDialogItem");
        var dialog = root.AddComponent<MissionRewardItemDialog>();
        dialog.ThumbnailContainer = Child<RectTransform>(root, "ThumbnailContainer");
        dialog.CardThumbnailContainer = Child<RectTransform>(root, "CardThumbnailContainer");
        dialog.RewardItemName = Child<LocalizedText>(root, "RewardItemName");
        dialog.RewardItemDetail = Child<LocalizedText>(root, "RewardItemDetail");
        root.SetActive(true);
        Host.StepFrame();
        dialog.Setup(MissionRewardItemDialog.CreateParameter(mission));
        return dialog;
    }
}
