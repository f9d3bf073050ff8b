using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class HomeBackgroundDM
{
    /// <summary>One background of an idol's list: what it shows, whether the player owns it and how it is filtered.</summary>
    public sealed class HomeBackgroundContent(int id, string? name, string? effectName, string? assetPath, string? thumbnailAssetPath, string effectAssetPath, bool owned, long acquiredAt, string? hint, StoryType getStoryType, BackgroundSituation situation, BackgroundSeason season)
    {
        public int Id { get; set; } = id;

        public string? Name { get; set; } = name;

        /// <summary>The name of the effect that comes with it, or the no-effect text.</summary>
        public string? EffectName { get; set; } = effectName;

        public string? AssetPath { get; set; } = assetPath;

        public string? ThumbnailAssetPath { get; set; } = thumbnailAssetPath;

        /// <summary>The effect's template; empty when there is none or the player lacks it.</summary>
        public string EffectAssetPath { get; set; } = effectAssetPath;

        public bool Owned { get; set; } = owned;

        /// <summary>When the player got it, Unix seconds; 0 when not owned.</summary>
        public long AcquiredAt { get; set; } = acquiredAt;

        /// <summary>How it is obtained; null for system backgrounds.</summary>
        public string? Hint { get; set; } = hint;

        public StoryType GetStoryType { get; set; } = getStoryType;

        public BackgroundSituation Situation { get; set; } = situation;

        public BackgroundSeason Season { get; set; } = season;
    }
}
