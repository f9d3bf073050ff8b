using Engine;
using Mirrane.DesktopPlugins;

namespace Wendrel;

/// <summary>Placed in a scene, adds the social-posting client's initialisation component to its own object when it first runs.</summary>
public sealed class AddTwitterInitComponent : Component
{
    /// <inheritdoc/>
    protected override void Start()
    {
        Mirrane.Logger.Get(nameof(TwitterClient)).Debug("Adding TwitterInit Component");
        SceneObject.AddComponent<TwitterInit>();
    }
}
