using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.ItemShop;

namespace Tolvane.View.ShopSelect;

/// <summary>The hub's cell of the item shop: the medals, pieces and suit tickets held; a tap opens the shop on its background tab, and its close redraws the cell.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ShopSelectItemShopCell : ViewBase
{
    public SimpleButton? Button { get; set; }

    public Label? SilverMedalText { get; set; }

    public Label? GoldMedalText { get; set; }

    public Label? PremierMedalText { get; set; }

    public Label? WhitePieceText { get; set; }

    public Label? SuitSpecialTicketText { get; set; }

    public Label? SuitPremierTicketText { get; set; }

    /// <summary>Shows what the player holds now.</summary>
    public void UpdateView()
    {
        var amounts = ShopSelectDM.GetItemShopVO();
        SilverMedalText?.Text = amounts.SilverMedalAmount;
        GoldMedalText?.Text = amounts.GoldMedalAmount;
        PremierMedalText?.Text = amounts.PremierMedalAmount;
        WhitePieceText?.Text = amounts.WhitePieceAmount;
        SuitSpecialTicketText?.Text = amounts.SuitSpecialTicketAmount;
        SuitPremierTicketText?.Text = amounts.SuitPremierTicketAmount;
    }

    /// <inheritdoc/>
    protected override void OnAwake() =>
        Button?.AddEvent(InputEventType.OnClick, () => ItemShopDialog.Open(MedalProductCategory.Background, null, _ => UpdateView()));
}
