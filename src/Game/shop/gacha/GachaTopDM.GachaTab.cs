namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The tab of a group on the gacha top screen.</summary>
    public class GachaTab(Wendrel.Structure.GachaGroup group)
    {
        public string Name { get; set; } = group.GachaVisual?.Name ?? string.Empty;

        public string TabImageAssetPath { get; set; } = group.GachaVisual?.TabImageAssetPath ?? string.Empty;

        /// <summary>The tab shows a new-arrival mark.</summary>
        public bool IsNewArrival { get; set; } = group.IsNewArrival;
    }
}
