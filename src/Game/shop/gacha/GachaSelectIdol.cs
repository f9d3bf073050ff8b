using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>An idol the player can pick before an idol-select draw.</summary>
public class GachaSelectIdol(IdolMaster.Row idol, bool isActive)
{
    public int Id { get; set; } = idol.Id;

    public string Name { get; set; } = idol.Name ?? string.Empty;

    public string IdolImageAssetPath { get; set; } = idol.ThumbnailLargeAssetPath;

    public string IdolThumbnailAssetPath { get; set; } = idol.ThumbnailSmallAssetPath;

    /// <summary>The idol can be picked now.</summary>
    public bool IsActive { get; set; } = isActive;
}
