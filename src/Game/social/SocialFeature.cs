using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The social module: friends, profiles and notices, shown over other screens; it has no scene of its own.</summary>
public static class SocialFeature
{
    public static FeatureModule Module { get; } = new("social");
}
