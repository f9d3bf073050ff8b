using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The least shop content: a full-screen page titled with the shop it stands for, with the global menu.</summary>
public sealed class ShopDialogItem : FullScreenDialogItemBase
{
#pragma warning disable CS0649 // Set by the template.
    private string _shopName = string.Empty;
#pragma warning restore CS0649

    public override string Title => _shopName;

    public override bool HasGlobalMenu => true;

    /// <summary>None: the demo content carries no background pictures yet, so the frame shows its plain backdrop.</summary>
    public override DM.BackgroundTheme? BackgroundTheme => null;
}
