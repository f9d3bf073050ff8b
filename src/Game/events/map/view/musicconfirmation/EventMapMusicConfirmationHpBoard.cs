using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.EventMap;

/// <summary>The HP the stage's set list has left of its maximum, as a bar and two numbers, with the remaining-HP bonus balloon.</summary>
/// <remarks>Main thread only. Both number boards are optional.</remarks>
public sealed class EventMapMusicConfirmationHpBoard : ViewBase
{
    private bool _boardsReady;

    public Slider? HpBar { get; set; }

    public NumberBoard? HpNumberBoard { get; set; }

    public NumberBoard? MaxHpNumberBoard { get; set; }

    public SceneObject? RemainingLifeBonusBalloonParent { get; set; }

    public Label? RemainingLifeBonusBalloonText { get; set; }

    /// <summary>Shows the HP of the maximum (an empty bar for a maximum of 0) and the balloon exactly for a bonus above 0.</summary>
    public void Setup(int remaining, int max, int bonus)
    {
        if (!_boardsReady)
        {
            HpNumberBoard?.Setup();
            MaxHpNumberBoard?.Setup();
            _boardsReady = true;
        }

        HpBar?.Value = FillOf(remaining, max);
        HpNumberBoard?.SetDisplayedValue(remaining);
        MaxHpNumberBoard?.SetDisplayedValue(max);
        RemainingLifeBonusBalloonParent?.SetActive(bonus > 0);
        if (bonus > 0)
        {
            RemainingLifeBonusBalloonText?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, EventMapDM.GetRemainingHPBonusBalloonMessage(), bonus);
        }
    }

    /// <summary>The bar's fill: remaining of the maximum, empty when there is no maximum.</summary>
    public static float FillOf(int remaining, int max) => max > 0 ? Math.Clamp((float)remaining / max, 0f, 1f) : 0f;
}
