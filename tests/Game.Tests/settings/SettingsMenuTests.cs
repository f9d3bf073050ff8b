/*
 * Drives the settings scene from its buttons and the back key, and reads the result from the
 * scene's own state. The constructor loads the scene and waits for the "Settings" sub-scene, so
 * each test begins at the menu. Tap clicks a button by its property name; after that a dialog
 * opens over the menu, leaving the sub-scene as it was, or another sub-scene takes its place.
 * WaitForDialog and WaitForScreen cover these two outcomes, and OnEscapeEvent leads back.
 */
using ContentBuilder.Master;
using Engine;
using Game.Tests.Cards.View;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Sulvex.Components;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Menu;
using Tolvane.View.HowToGuide;
using Tolvane.View.Intro;
using Tolvane.View.Settings;
using SettingsEntryPoint = Tolvane.View.Settings.EntryPoint;
using SettingsMenu = Tolvane.View.Settings.Settings;

namespace Game.Tests.Settings;

/// <summary>The settings scene on the sample server: the menu's buttons, the screens it shows and the way back.</summary>
public sealed class SettingsMenuTests : SampleMasterServerTest
{
    public SettingsMenuTests()
    {
        OpenDictionaries(["settings", "help", SystemSample.DictionaryTag, DialogSample.CommonTag, GuideSample.DictionaryTag]);
        LogInAs(new PlayerSeed());
        CardSceneContent.Install();
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        SettingsEntryPoint.RegisterScene();
        Host.StepFrame();
        Intro.LoadIntroScene(SceneInfo.Settings);
        WaitForScreen("Settings");
    }

    /// <summary>
    /// Holds property names, not buttons, because this static data can be built without a loaded
    /// scene; Tap resolves the name later. Each name must be a public property of SettingsMenu that
    /// holds a SimpleButton.
    /// </summary>
    public static TheoryData<string, Type> DialogTargets => new()
    {
        { nameof(SettingsMenu.HelpButton), typeof(HelpListDialogItem) },
        { nameof(SettingsMenu.SitesButton), typeof(RelatedSitesListDialogItem) },
        { nameof(SettingsMenu.ContactButton), typeof(ContactDialogItem) },
        { nameof(SettingsMenu.AccountButton), typeof(AccountSettingsDialogItem) },
        { nameof(SettingsMenu.HistoryButton), typeof(Tolvane.View.Shop.HistoryListDialogItem) },
        { nameof(SettingsMenu.ItemButton), typeof(UserItemListDialogItem) },
        { nameof(SettingsMenu.GameSettingsButton), typeof(GameSettingsDialogItem) },
    };

    private static SettingsEntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<SettingsEntryPoint>()!;

    private static SettingsMenu Menu => Scene.SettingsView!;

    [Fact]
    public void TheMenuShowsItsTitleTheStatusPanelAndTheGlobalMenuAndHidesTheLanguageAndBackButtons()
    {
        Assert.Equal(SettingsDM.GetSettingTitle(), Scene.SceneTitle!.TitleText!.Text);
        Assert.True(Scene.UserStatus!.ActiveInHierarchy);
        Assert.False(Scene.BackButton!.SceneObject.ActiveSelf);
        Assert.False(Menu.LanguageButton!.SceneObject.ActiveSelf);
        Assert.True(Menu.HowToGuideButton!.SceneObject.ActiveSelf);
        Assert.True(GlobalMenuHandler.IsActive());
        // Keeps the title comparison above from passing with both sides empty.
        Assert.False(string.IsNullOrEmpty(SettingsDM.GetSettingTitle()));
    }

    [Theory]
    [MemberData(nameof(DialogTargets))]
    public void EachDialogButtonOpensItsDialogOverTheMenu(string button, Type item)
    {
        Tap(button);

        var dialog = WaitForDialog();
        Assert.IsType(item, dialog.ItemBase);
        // The dialog lies over the menu, so the active sub-scene must not have changed.
        Assert.Equal("Settings", ActiveScreen());
    }

    [Fact]
    public void TheHowToButtonOpensTheGuideOfItsGroup()
    {
        Tap(nameof(SettingsMenu.HowToGuideButton));

        // The guide is a FullScreenDialog, so it is read through TopDialog and not through
        // WaitForDialog, which returns a CommonDialog.
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog { ItemBase: HowToGuideDialogItem }, "the how-to guide");
        Assert.Equal(Tolvane.DM.Dbapi.MConstant.HowToBrassonfallGuideGroupId, ((HowToGuideDialogItem)((FullScreenDialog)DialogDriver.TopDialog!).ItemBase!).GroupId);
    }

    [Fact]
    public void TheProfileButtonShowsTheProfileEditWithTheBackButtonAndBackReturnsToTheMenu()
    {
        Tap(nameof(SettingsMenu.ProfileButton));
        WaitForScreen("UserDetailEdit");

        Assert.True(Scene.BackButton!.SceneObject.ActiveSelf);
        Assert.False(Scene.UserStatus!.ActiveSelf);
        Assert.False(GlobalMenuHandler.IsActive());
        Assert.Equal(Tolvane.DM.WendrelDM.UserDM.Name, Scene.UserDetailEditView!.PlayerNameField!.Text);

        // The back key must undo what the profile edit changed: the back button hides again and
        // the status panel returns.
        Scene.OnEscapeEvent();
        WaitForScreen("Settings");
        Assert.False(Scene.BackButton.SceneObject.ActiveSelf);
        Assert.True(Scene.UserStatus.ActiveSelf);
    }

    [Fact]
    public void AProfileEditThatKeepsTheKeyHoldsTheSceneWhereItIs()
    {
        Tap(nameof(SettingsMenu.ProfileButton));
        WaitForScreen("UserDetailEdit");
        // Takes the place of the scene's view only once the screen is up, so the back key below
        // asks this one.
        var keeping = Scene.UserDetailEditView!.SceneObject.AddComponent<KeepingEdit>();
        Scene.UserDetailEditView = keeping;

        Scene.OnEscapeEvent();
        // Nothing should happen, so there is no condition to wait for; thirty frames give an
        // unwanted transition time to show itself.
        Host.StepFrames(30);

        Assert.Equal(1, keeping.Asked);
        Assert.Equal("UserDetailEdit", ActiveScreen());
    }

    [Fact]
    public void TheAlbumThatTheCatalogueLacksLeavesTheMenuAsItIs()
    {
        Tap(nameof(SettingsMenu.AlbumButton));
        // Here too no change is expected, so a fixed number of frames passes before the menu and
        // the abort count are checked.
        Host.StepFrames(30);

        Assert.Equal("Settings", ActiveScreen());
        Assert.Equal(0, Aborts);
    }

    /// <summary>
    /// Gives null while any part of the scene is still missing, so WaitForScreen can poll it during
    /// loading without an exception.
    /// </summary>
    private static string? ActiveScreen() =>
        SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<SettingsEntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    /// <summary>
    /// Finds the button by reflection on the current menu; a name that isn't a public property
    /// fails here at once.
    /// </summary>
    private static void Tap(string button) =>
        ((SimpleButton)typeof(SettingsMenu).GetProperty(button)!.GetValue(Menu)!).Execute(InputEventType.OnClick);

    /// <summary>
    /// Waits until the top dialog's animation is idle but doesn't look at its type, which the
    /// caller has to assert.
    /// </summary>
    private CommonDialog WaitForDialog()
    {
        RunUntilWithServer(() => DialogDriver.Top is { } top && top.State == Tolvane.View.Common.Dialog.Base.AnimationState.Idle, "the dialog");
        return DialogDriver.Top!;
    }

    /// <summary>
    /// Checks the transition as well as the name, since the name alone could match while the scene
    /// is still changing.
    /// </summary>
    private void WaitForScreen(string name) =>
        RunUntilWithServer(() => ActiveScreen() == name && !SceneTransitionManager.Instance.IsTransition, "the screen " + name);

    /// <summary>A profile edit that keeps every back key, as one with an update to send does.</summary>
    private sealed class KeepingEdit : UserDetailEdit
    {
        public int Asked { get; private set; }

        /// <summary>
        /// Returning true claims the key, which stops the scene from going back; the count shows
        /// how often it was asked.
        /// </summary>
        public override bool OnEscapeEvent()
        {
            Asked++;
            return true;
        }
    }
}
