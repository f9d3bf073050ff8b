using Engine;
using Engine.Rendering;
using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The stage monitor's picture of the deck's idols, made from its template by the player.</summary>
/// <remarks>The monitor is not built yet: it has no picture and loads nothing.</remarks>
public class MonitorIdolImage : Component
{
    /// <summary>The texture the monitor draws into; none yet.</summary>
    public RenderTexture? RenderTexture { get; set; }

    public IAsyncOperation LoadAssetsAsync() => AssetLoader.Done;
}
