/*
 * Drives the settings scene through its profile edit and card choice and checks which requests
 * reach the local server. The constructor logs a player in, registers and loads the scene, and
 * waits for the "Settings" screen, where the tests begin. OpenEdit goes on to the edit screen,
 * Choose taps a card and confirms the swap, and WaitForScreen stands between the steps so that no
 * view is read in the middle of a transition. Server traffic is then read back by path through
 * Received.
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
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Tolvane.View.Intro;
using Tolvane.View.Settings;
using static Tolvane.View.Common.Dialog.CommonDialog;
using SettingsEntryPoint = Tolvane.View.Settings.EntryPoint;
using SettingsMenu = Tolvane.View.Settings.Settings;

namespace Game.Tests.Settings;

/// <summary>The profile edit and its card choice in the settings scene against the local server.</summary>
public sealed class ProfileEditTests : SampleMasterServerTest
{
    private const string SetProfilePath = "/user/setProfile";
    private const string SaveCardPath = "/userSupporter/saveSupporterUserCard";

    public ProfileEditTests()
    {
        OpenDictionaries(["settings", "userprofile", "card", "live", SystemSample.DictionaryTag, DialogSample.CommonTag]);
        LogInAs(new PlayerSeed());
        CardSceneContent.Install();
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        // The property is read for the effect of the access alone; its value is discarded.
        _ = StackableSceneManager.Instance;
        SettingsEntryPoint.RegisterScene();
        Host.StepFrame();
        Intro.LoadIntroScene(SceneInfo.Settings);
        WaitForScreen("Settings");
    }

    /// <summary>
    /// Looked up anew on each use. It needs the scene root to exist, unlike ActiveScreen, which
    /// gives null while the root is missing.
    /// </summary>
    private static SettingsEntryPoint Scene => SceneObject.Find(EntryPointBase.RootPath)!.GetComponent<SettingsEntryPoint>()!;

    private static UserDetailEdit Edit => Scene.UserDetailEditView!;

    private static RentalCardSelect Choice => Scene.RentalCardSelectView!;

    /// <summary>
    /// With two toggles the switch goes from x to not x and back to x, so the decision to send must
    /// rest on the final state and not on the number of switch events.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void LeavingWithoutChangeOrWithASwitchToggledBackSendsNothing(int toggles)
    {
        OpenEdit();
        var heartLink = Edit.HeartLinkToggleSwitch!;
        for (var i = 0; i < toggles; i++)
        {
            heartLink.IsOn = !heartLink.IsOn;
        }

        Scene.OnEscapeEvent();
        WaitForScreen("Settings");

        Assert.Empty(Received(SetProfilePath));
    }

    [Fact]
    public void AToggledSwitchIsSentOnLeaving()
    {
        OpenEdit();
        Edit.LoveToggleSwitch!.IsOn = !Edit.LoveToggleSwitch.IsOn;

        Scene.OnEscapeEvent();
        WaitForScreen("Settings");

        Assert.Single(Received(SetProfilePath));
    }

    [Fact]
    public void ARentalChoiceWithACardSetOffersTheEmptyCellFirstThenTheCurrentCardAndTheEmptyCellTakesItOff()
    {
        // Saves a card on the server first, so the slot is filled when the choice opens. This save
        // also counts in the total below.
        var current = SetRental(LiveAttribute.Attribute1);
        OpenEdit();

        Edit.Profile!.Attribute1RentalCardInfo!.ChangeButton!.Execute(InputEventType.OnClick);
        WaitForScreen("RentalCardSelect");

        // A cell without data is the empty one.
        Assert.Null(Choice.Cells[0].ValueObject.Data);
        Assert.Equal(current, (Choice.Cells[1].ValueObject.Data as Tolvane.DM.CardThumbnail)?.UserCardId);

        Choose(0);
        WaitForScreen("UserDetailEdit");
        // One save comes from SetRental and one from choosing the empty cell.
        Assert.Equal(2, Received(SaveCardPath).Count);
        // Both null and 0 count as no card in the slot.
        Assert.True(UserDetailDM.GetRentalUserCardId(LiveAttribute.Attribute1) is null or 0);
    }

    [Fact]
    public void TheFavouriteChoiceNeverOffersTheEmptyCellAndASwapReturnsWithTheNameEditKept()
    {
        OpenEdit();
        Edit.PlayerNameField!.Text = "ミカ改";
        // The test writes the name to the edit state itself, as well as to the field, and does not
        // rely on the field to pass it on.
        UserDetailDM.EditingUserName = "ミカ改";

        Edit.CardObject!.Button!.Execute(InputEventType.OnClick);
        WaitForScreen("RentalCardSelect");

        Assert.All(Choice.Cells, cell => Assert.NotNull(cell.ValueObject.Data));
        Assert.Equal(UserDM.FavoriteUserCardId, (Choice.Cells[0].ValueObject.Data as Tolvane.DM.CardThumbnail)?.UserCardId);
        // Cell 0 holds the current favourite, so cell 1 is a real change. The id is read before
        // the swap because the swap leaves this screen.
        var other = ((Tolvane.DM.CardThumbnail)Choice.Cells[1].ValueObject.Data!).UserCardId;

        Choose(1);
        WaitForScreen("UserDetailEdit");

        Assert.Equal(other, UserDM.FavoriteUserCardId);
        Assert.Equal("ミカ改", Edit.PlayerNameField.Text);
    }

    /// <summary>
    /// Gives null when a link in the chain is missing, so a wait can poll it before the scene is
    /// up.
    /// </summary>
    private static string? ActiveScreen() =>
        SceneObject.Find(EntryPointBase.RootPath)?.GetComponent<SettingsEntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    private int SetRental(LiveAttribute attribute)
    {
        // Takes the first card that the filter offers for the attribute, so the player needs at
        // least one.
        var card = UserDetailDM.GetCards(0, attribute, FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.RentalCardSelect))[0].UserCardId;
        var saved = false;
        UserDetailDM.UpdateRentalUserCardId(attribute, card, () => saved = true);
        // A terminal reaction also ends the wait, so a failed save does not hold it until its
        // limit.
        WaitFor(() => saved || Reactions.Terminals > 0, "the rental card");
        return card;
    }

    /// <summary>
    /// The button is read by reflection, and GetProperty without flags finds public properties
    /// only.
    /// </summary>
    private void OpenEdit()
    {
        ((Tolvane.Extends.SimpleButton)typeof(SettingsMenu).GetProperty(nameof(SettingsMenu.ProfileButton))!.GetValue(Scene.SettingsView)!).Execute(InputEventType.OnClick);
        WaitForScreen("UserDetailEdit");
        // The screen's name can be right before its content is there, and the tests use the card
        // object at once.
        WaitFor(() => Edit.Detail is not null && Edit.CardObject is not null, "the own detail");
    }

    /// <summary>Taps the cell and confirms the swap.</summary>
    private void Choose(int index)
    {
        Choice.Cells[index].InvokeClickEvent();
        // The press must wait until the swap dialog is on top and idle; until then another dialog,
        // or none, may be on top.
        RunUntilWithServer(() => DialogDriver.Top is { ItemBase: SwapRentalCardDialogItem } top && top.IdleState, "the swap dialog");
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
    }

    private void WaitForScreen(string name) =>
        RunUntilWithServer(() => ActiveScreen() == name && !SceneTransitionManager.Instance.IsTransition, "the screen " + name);
}
