/*
 * Copies one title style row into get-only properties, which the title screen reads to load its
 * assets and place the logo and the tap sign. The constructor fills everything, and a null row
 * throws.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class TitleDM
{
    /// <summary>The look of the title screen copied from one style row; an empty or null path means none.</summary>
    public sealed class TitleStyle
    {
        public TitleStyle(TitleStyleMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            Id = row.Id;
            TitleBgAssetPath = row.TitleBgAssetPath;
            TitleLogoAssetPath = row.TitleLogoAssetPath;
            TitleLogoBackAssetPath = row.TitleLogoBackAssetPath;
            TitleEffectAssetPath = row.TitleEffectAssetPath;
            // Added by the screen to its base of (-20, -134): an offset of (5, 10) puts the logo
            // at (-15, -124).
            TitleLogoOffsetX = row.TitleLogoOffsetX;
            TitleLogoOffsetY = row.TitleLogoOffsetY;
            // Used by the screen as the position itself, so (0, 0) replaces the default (0, -16).
            TapToPlayOffsetX = row.TapToPlayOffsetX;
            TapToPlayOffsetY = row.TapToPlayOffsetY;
            SoundGroupId = row.SoundGroupId;
        }

        public int Id { get; }

        public string? TitleBgAssetPath { get; }

        public string? TitleLogoAssetPath { get; }

        public string? TitleLogoBackAssetPath { get; }

        public string? TitleEffectAssetPath { get; }

        public int TitleLogoOffsetX { get; }

        public int TitleLogoOffsetY { get; }

        public int TapToPlayOffsetX { get; }

        public int TapToPlayOffsetY { get; }

        public int SoundGroupId { get; }
    }
}
