/*
 * Connects the menu's buttons to their targets in BindEntryPoint, which has to run before Setup
 * and LoadAssets, because both reach the title and the background through the entry point it
 * stores. Buttons that need only a dialog path go through Wire; the others have their own
 * handlers, and the profile button picks its screen at the click. Setup sets what depends on the
 * current state: the title texts and whether the guide button shows.
 */
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.HowToGuide;

namespace Tolvane.View.Settings;

/// <summary>The settings menu: each button opens a scene, a dialog or a profile screen; the language button stays hidden.</summary>
/// <remarks>Main thread only. The buttons are wired once, when the entry point binds the menu.</remarks>
public sealed class Settings : SubSceneBase
{
    /// <summary>
    /// Null until BindEntryPoint has run; Setup, LoadAssets and OpenProfile then skip their entry
    /// point calls without an error.
    /// </summary>
    private EntryPoint? _entryPoint;

    public SimpleButton? AlbumButton { get; set; }

    public SimpleButton? ProfileButton { get; set; }

    public SimpleButton? ItemButton { get; set; }

    public SimpleButton? GameSettingsButton { get; set; }

    public SimpleButton? LiveSettingsButton { get; set; }

    public SimpleButton? AccountButton { get; set; }

    public SimpleButton? HelpButton { get; set; }

    public SimpleButton? ContactButton { get; set; }

    public SimpleButton? HistoryButton { get; set; }

    public SimpleButton? SitesButton { get; set; }

    public SimpleButton? HowToGuideButton { get; set; }

    public SimpleButton? LanguageButton { get; set; }

    /// <summary>Keeps the entry point and wires every button.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));
        AlbumButton?.AddEvent(InputEventType.OnClick, static () => Transition.LoadScene(SceneInfo.Album, null));
        ItemButton?.AddEvent(InputEventType.OnClick, static () => CommonDialog.Open(AssetPath.UserItemListDialogItemPath, UserItemListDialogItem.CreateParameter(ItemListTabType.Billing)));
        ProfileButton?.AddEvent(InputEventType.OnClick, OpenProfile);
        Wire(GameSettingsButton, AssetPath.GameSettingsDialogItemPath);
        Wire(LiveSettingsButton, AssetPath.LiveSettingsDialogItemPath);
        Wire(AccountButton, AssetPath.AccountSettingsDialogItemPath);
        Wire(HelpButton, AssetPath.HelpListDialogItemPath);
        Wire(ContactButton, AssetPath.ContactDialogItemPath);
        Wire(HistoryButton, AssetPath.HistoryListDialogItemPath);
        Wire(SitesButton, AssetPath.RelatedSitesListDialogItemPath);
        HowToGuideButton?.AddEvent(InputEventType.OnClick, static () => HowToGuideDialogItem.Open(MConstant.HowToBrassonfallGuideGroupId));
        // Wired like the others although it is hidden just below, so making the button visible is
        // enough to offer the dialog.
        Wire(LanguageButton, AssetPath.LanguageDialogItemPath);

        // The language list has one language only, so its dialog is not offered.
        LanguageButton?.SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        _entryPoint?.SetTitle(SettingsDM.GetSettingTitle(), SettingsDM.GetSettingDetail());
        HowToGuideButton?.SceneObject.SetActive(HowToGuideDM.IsOpenHowToGuide);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        _entryPoint?.BgController?.LoadBackground(new BackgroundTheme(), texture => BackgroundImage = texture);

    /// <inheritdoc/>
    public override void OnLoad() => FeatureProviders.ReportAchievements();

    /// <summary>
    /// Each handler captures its own path and opens the dialog without a parameter; a button that
    /// is not assigned is skipped.
    /// </summary>
    private static void Wire(SimpleButton? button, string dialogPath) =>
        button?.AddEvent(InputEventType.OnClick, () => CommonDialog.Open(dialogPath));

    private void OpenProfile()
    {
        // Checked at each click rather than when wiring, so a change of this state takes effect
        // without binding the menu again.
        if (UserDetailDM.IsOpenSelectRentalCards)
        {
            // The edit state is synced before the edit screen is loaded; keep this order, so the
            // screen does not start ahead of the sync call.
            SettingsDM.SyncProfileEditState();
            _entryPoint?.LoadSubScene(SubSceneInfo.UserDetailEdit, null, true);
            return;
        }

        // Without rental card selection, the player's own id goes to the full-screen detail dialog
        // instead.
        FullScreenDialog.Open(AssetPath.UserDetailDialogItemPath, UserDetailDialogItem.CreateParameter(UserDetailDM.GetUserId(), true));
    }
}
