using Engine;

namespace Mirrane.DesktopPlugins;

/// <summary>The social-posting client's initialisation component: the client is initialised once it wakes.</summary>
public sealed class TwitterInit : Component
{
    /// <inheritdoc/>
    protected override void Awake() => TwitterClient.Init();
}
