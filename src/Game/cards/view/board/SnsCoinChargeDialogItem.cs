using System.Numerics;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Shop;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>The notice that coins are short for an unlock, with the amount missing and the balance; Yes opens the paid shop's coins.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class SnsCoinChargeDialogItem : YesActionDialogItemBase
{
    public const string PriceKey = "PriceKey";

    private const string CardTag = "card";

    public Label? MessageText { get; set; }

    public Label? CurrentCoinText { get; set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => LocaleDM.GetText(CardTag, "ui_View_Card_DialogItem_SnsCoinChageDialogItem_1") ?? string.Empty;

    /// <summary>The bag of the coins missing, for the common dialog of <see cref="AssetPath.SnsCoinChargeDialogItem"/>.</summary>
    public static Memory CreateParameter(int diffPrice)
    {
        var bag = new Memory();
        bag.Set(PriceKey, diffPrice);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        var price = parameter?.Get(PriceKey, 0) ?? 0;
        if (MessageText is { } message)
        {
            message.Text = LocaleDM.GetText(CardTag, "ui_View_Card_DialogItem_SnsCoinChageDialogItem_2", price) ?? string.Empty;
            // The message is as large as its text, so the balance line below keeps its distance.
            message.RectTransform.SizeDelta = new Vector2(message.PreferredWidth, message.PreferredHeight);
        }

        CurrentCoinText?.Text = LocaleDM.GetText(CardTag, "ui_View_Card_DialogItem_SnsCoinChageDialogItem_3", UserDM.SnsCoin) ?? string.Empty;
    }

    /// <inheritdoc/>
    protected override void OnConfirmed(Action? action) => FeatureProviders.OpenShop(ProductCategory.VirtualMoney, null, null, false);
}
