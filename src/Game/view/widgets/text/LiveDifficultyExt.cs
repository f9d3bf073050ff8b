/*
 * Picks an outline palette member by difficulty, which TextStyle.ToColor can turn into a colour.
 */
using Tolvane.DM.Dbapi;
using static Tolvane.Extends.TextStyle;

namespace Tolvane.Extends;

/// <summary>The outline colour of each live difficulty.</summary>
public static class LiveDifficultyExt
{
    /// <summary>
    /// Any other value, even an undefined number, falls to RGBD4A105 rather than throwing.
    /// </summary>
    public static OutlineColorType ColorType(LiveDifficulty difficulty) => difficulty switch
    {
        LiveDifficulty.Easy => OutlineColorType.RGB62BE42,
        LiveDifficulty.Hard => OutlineColorType.RGBFA4164,
        LiveDifficulty.Pro => OutlineColorType.RGBA342F6,
        _ => OutlineColorType.RGBD4A105,
    };
}
