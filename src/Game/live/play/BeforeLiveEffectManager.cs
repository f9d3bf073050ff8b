using Engine.Rendering;
using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The intro presentation of a live and the stage objects it sets up, owned by the player.</summary>
/// <remarks>
/// The stage (lights, glow sticks, background colour and effects, the monitor movie) and the opening zoom are not built
/// yet: the intro enables the pause button and calls back at once, as the zoom's end would.
/// </remarks>
public class BeforeLiveEffectManager
{
    public BeforeLiveEffectManager(Player player, Engine engine, RenderTexture? monitorTexture, EffectPrefabContainer templates)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(templates);
        Engine = engine;
        MonitorTexture = monitorTexture;
    }

    /// <summary>The engine whose effect manager holds the stage objects.</summary>
    public Engine Engine { get; }

    /// <summary>The monitor idol image's texture the stage monitors show.</summary>
    public RenderTexture? MonitorTexture { get; }

    /// <summary>Registers the stage objects with the engine's effect manager; there are none yet.</summary>
    public void RegisterStageObjects()
    {
    }

    public IAsyncOperation LoadAssetsAsync() => AssetLoader.Done;

    /// <summary>Plays the intro over the HUD; without a stage, its end comes at once: the pause button is enabled and <paramref name="onZoomEndCallback"/> runs.</summary>
    public void Play(UI ui, Action? onZoomEndCallback)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ui.SetPauseButtonEnabled(true);
        onZoomEndCallback?.Invoke();
    }
}
