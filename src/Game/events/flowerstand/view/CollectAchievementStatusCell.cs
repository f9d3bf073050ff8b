using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.EventFlowerStand;

/// <summary>A step of the achievement list: the step, what it needs or still misses, and the clear mark once reached.</summary>
public sealed class CollectAchievementStatusCell : ViewBase
{
    public Label? StepText { get; set; }

    public Label? NextText { get; set; }

    public Label? ClearValueText { get; set; }

    public SceneObject? ClearMark { get; set; }

    public AsyncImage? ItemIcon { get; set; }

    public void Setup(EventFlowerStandDM.FlowerStandAchievementInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        StepText?.Text = info.StepText;
        NextText?.Text = info.NextText;
        ClearValueText?.Text = info.ClearValueText;
        NextText?.SceneObject.SetActive(!info.IsComplete);
        ClearMark?.SetActive(info.IsComplete);
        ItemIcon?.LoadImage(info.ItemIconAssetPath);
    }
}
