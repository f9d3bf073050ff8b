using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.ShopSelect;

/// <summary>
/// The rally shop's cell content: its banner, the rally money held with the money's picture, and the shop's end, red
/// near it; greyed out and not tappable while no rally runs.
/// </summary>
/// <remarks>Main thread only. The money's picture loads with the banners, last, and is shown only in its own place.</remarks>
public sealed class EventRallyShopCellContent : CellContentBase
{
    public RawImage? MoneyImage { get; set; }

    public Label? MoneyAmountText { get; set; }

    public Label? PeriodText { get; set; }

    public Engine.SceneObject? GrayoutCover { get; set; }

    /// <summary>
    /// The cell's button gives no feedback on a press, as the cover shows whether it can be tapped; its refusal of taps
    /// while greyed stays.
    /// </summary>
    public override void Setup()
    {
        CellContentsController?.Button?.GetComponent<SimpleButtonTransition>()?.IsTransitionEnabled = false;
        base.Setup();
    }

    public override void UpdateView()
    {
        var rally = ShopSelectDM.GetEventRallyShopVO();
        MoneyAmountText?.Text = rally.EventMoneyAmount;
        if (PeriodText is { } period)
        {
            period.Text = rally.PeriodText;
            period.Color = (rally.ExpireSoon ? UIColor.ColorType.CautionRed : UIColor.ColorType.BaseBlue).GetColor();
        }

        GrayoutCover?.SetActive(!rally.IsInSession);
        CellContentsController?.Button?.Clickable = rally.IsInSession;
        base.UpdateView();
    }

    /// <summary>The banners of the rally shop, then the money's picture.</summary>
    public override List<string> GetAsyncImagePathList()
    {
        var paths = base.GetAsyncImagePathList();
        paths.Add(ShopSelectDM.GetEventRallyShopVO().EventMoneyImagePath);
        return paths;
    }

    /// <summary>Without a banner the money's picture would be the first texture: the banner's place is emptied.</summary>
    public override void PostLoadSuccess()
    {
        if (!ExistsBannerPath)
        {
            Image?.Texture = null;
        }
    }

    public override ShopType GetShopType() => ShopType.EventRallyShop;

    /// <summary>Gives the last texture, the money's picture, to its own place before the banner is shown.</summary>
    protected override void LoadSuccess(Action? success, Texture2D[] texs)
    {
        ArgumentNullException.ThrowIfNull(texs);
        if (texs.Length > 0)
        {
            MoneyImage?.Texture = texs[^1];
        }

        base.LoadSuccess(success, texs);
    }
}
