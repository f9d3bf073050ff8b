using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Graphic;

namespace Tolvane.View.Gacha;

/// <summary>One row of the list of steps: its frame and star by appeal grade, its count, price, appeal and bonus.</summary>
public sealed class GachaStepupAppealeCell : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private Image? _frame;
    private Sprite? _silverFrame;
    private Sprite? _goldFrame;
    private Sprite? _premierFrame;
    private FullOutline? _outline;
    private Label? _countText;
    private Label? _priceText;
    private Image? _star;
    private Sprite? _silverStar;
    private Sprite? _goldStar;
    private Sprite? _premierStar;
    private Label? _appealeText;
    private Engine.SceneObject? _bonusInfo;
    private Label? _bonusText;
#pragma warning restore CS0649

    public Image? Frame => _frame;

    public Image? Star => _star;

    public FullOutline? Outline => _outline;

    public Label? CountText => _countText;

    public Label? PriceText => _priceText;

    public Label? AppealeText => _appealeText;

    public Engine.SceneObject? BonusInfo => _bonusInfo;

    public Label? BonusText => _bonusText;

    public void Setup(GachaTopDM.GachaStepupAppealeDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        Setup(detail.AppealeType, detail.StepCountText, detail.PriceText, detail.AppealeText, detail.BonusText);
    }

    /// <summary>Shows a step; a grade outside the three keeps the frame and star and takes the silver outline.</summary>
    public void Setup(GachaAppealeType appealeType, string count, string price, string appeale, string? bonus)
    {
        var (frame, star, outline) = appealeType switch
        {
            GachaAppealeType.Premier => (_premierFrame, _premierStar, "61735dff"),
            GachaAppealeType.Gold => (_goldFrame, _goldStar, "a57260ff"),
            GachaAppealeType.Silver => (_silverFrame, _silverStar, "7d7a74ff"),
            _ => (_frame?.Sprite, _star?.Sprite, "7d7a74ff"),
        };
        _frame?.Sprite = frame;
        _star?.Sprite = star;
        var color = new RGBA(outline);
        _outline?.EffectColor = new Engine.Color(color.R, color.G, color.B, color.A);
        _countText?.Text = count;
        _priceText?.Text = price;
        _appealeText?.Text = appeale;
        _bonusInfo?.SetActive(!string.IsNullOrEmpty(bonus));
        _bonusText?.Text = bonus ?? string.Empty;
    }

    /// <summary>Colours the price as a bargain or plainly.</summary>
    public void SetPriceTextPositive(bool isPositive) => _priceText?.Color = Tone(isPositive);

    /// <summary>Colours the appeal as a bargain or plainly.</summary>
    public void SetAppealePriceTextPositive(bool isPositive) => _appealeText?.Color = Tone(isPositive);

    private static Engine.Color Tone(bool isPositive) => (isPositive ? UIColor.ColorType.PosiPink : UIColor.ColorType.BaseBlue).GetColor();
}
