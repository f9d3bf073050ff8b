using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Settings;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Shop;

/// <summary>
/// A purchase confirmation. In the Japanese world it carries the legal notice's attention line and a white button that opens the notice's help on top.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class ShopConfirmDialogItemBase : YesActionDialogItemBase
{
    private const string ShopTag = "shop";

    [NonSerialized]
    private SettingsDM.HelpCategory? _category;

    public TextView? AttentionText { get; set; }

    /// <summary>Whether the legal notice is shown.</summary>
    public bool ShouldActOnSctDisplay { get; private set; }

    public override Attr Attribute => ShouldActOnSctDisplay ? Attr.YesButton | Attr.NoButton | Attr.HorizonLarge | Attr.WhiteCustomButton : Attr.YesButton | Attr.NoButton;

    public override string? WhiteCustomButtonText => ShouldActOnSctDisplay ? _category?.Name : base.WhiteCustomButtonText;

    public override SoundCueInfo? WhiteCustomButtonSE => DialogDM.YesButtonSE;

    /// <summary>Opens the legal notice's help over the confirmation, which stays open.</summary>
    public override void OnWhiteCustom()
    {
        if (_category is not null)
        {
            CommonDialog.Open(AssetPath.HelpDetailDialogItemPath, HelpDetailDialogItem.CreateParameter(_category));
        }
    }

    /// <summary>Reads the action of Yes and sets up the legal notice with the attention text of the key.</summary>
    protected void SetupConfirmation(IMemory? parameter, string actionKey, string attentionKey) => SetupConfirmation(parameter, actionKey, ShopTag, attentionKey);

    /// <summary>Reads the action of Yes and sets up the legal notice with the attention text of the key under the dictionary tag.</summary>
    protected void SetupConfirmation(IMemory? parameter, string actionKey, string attentionTag, string attentionKey)
    {
        ReadYesAction(parameter, actionKey);
        ShouldActOnSctDisplay = FeatureProviders.ShouldActOnSctDisplay();
        AttentionText?.SceneObject.SetActive(ShouldActOnSctDisplay);
        if (ShouldActOnSctDisplay)
        {
            _category = SettingsDM.GetHelpCategory(HelpCategory.ActOnSct);
            AttentionText?.Text = LocaleDM.GetText(attentionTag, attentionKey) ?? string.Empty;
        }
    }
}
