namespace SampleFacts;

/// <summary>The platform achievements the stand-in game-services client keeps hidden until revealed or unlocked; ids of the sample master.</summary>
public static class PlatformAchievementFacts
{
    public static readonly IReadOnlyList<string> HiddenIds = ["achievement_story_1", "achievement_full_combo_1"];
}
