using System.Collections.Frozen;

namespace SampleFacts;

/// <summary>The platform achievements the stand-in game-services client keeps hidden until revealed or unlocked; ids of the sample master.</summary>
public static class PlatformAchievementFacts
{
    public static readonly FrozenSet<string> HiddenIds = FrozenSet.ToFrozenSet(["achievement_story_1", "achievement_full_combo_1"], StringComparer.Ordinal);
}
