using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>The support menu for a player who cannot get into the game: contact the support desk, clear the downloaded data, or recover the account.</summary>
/// <remarks>Main thread only. Nothing in the game opens it; the title carries the same three buttons of its own.</remarks>
public sealed class SupportTopDialogItem : CommonDialogItemBase
{
    public SimpleButton? ContactButton { get; set; }

    public SimpleButton? CacheClearButton { get; set; }

    public SimpleButton? DataRecoveryButton { get; set; }

    public override Attr Attribute => Attr.HorizonLarge | Attr.NoButton;

    public override string? Title => TitleDM.GetSuppotDialogTopTitle();

    public static void OnContactButtonClicked() => CommonDialog.OpenIfBuilt(AssetPath.ContactDialogItemPath);

    /// <summary>Asks whether to delete the downloaded data; only Yes deletes it, any other button leaves the menu as it is.</summary>
    public static void OnCacheClearButtonClicked() =>
        MessageDialog.Open(TitleDM.GetCacheClearTitle(), TitleDM.GetCacheClearMessage(), Attr.YesButton | Attr.NoButton, (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                CacheClear.Run();
            }
        });

    public static void OnCacheRecoveryButtonClicked() => CommonDialog.Open(AssetPath.SupportDataLinkRecoveryDialogItemPath);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ContactButton?.AddEvent(InputEventType.OnClick, OnContactButtonClicked);
        CacheClearButton?.AddEvent(InputEventType.OnClick, OnCacheClearButtonClicked);
        DataRecoveryButton?.AddEvent(InputEventType.OnClick, OnCacheRecoveryButtonClicked);
    }
}
