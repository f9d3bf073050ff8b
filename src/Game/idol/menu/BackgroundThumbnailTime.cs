using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using HomeBackgroundContent = Tolvane.DM.HomeBackgroundDM.HomeBackgroundContent;

namespace Tolvane.View.Idol;

/// <summary>
/// The cell of the time kind: a chosen background shows the mark of the first time of day it is chosen for, morning
/// before day before night, by the screen's current idol.
/// </summary>
public sealed class BackgroundThumbnailTime : BackgroundThumbnailBase
{
    public SceneObject? MorningSelected { get; set; }

    public SceneObject? DaySelected { get; set; }

    public SceneObject? NightSelected { get; set; }

    /// <inheritdoc/>
    protected override void ShowSelected(bool isMarked, HomeBackgroundContent background)
    {
        MorningSelected?.SetActive(false);
        DaySelected?.SetActive(false);
        NightSelected?.SetActive(false);
        if (!isMarked || SceneObject.GetComponentInParent<BackgroundChange>()?.EntryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        var mark = HomeBackgroundDM.GetBackgroundTimeTypeById(idol, background.Id) switch
        {
            BackgroundTimeType.Morning => MorningSelected,
            BackgroundTimeType.Day => DaySelected,
            _ => NightSelected,
        };
        mark?.SetActive(true);
    }
}
