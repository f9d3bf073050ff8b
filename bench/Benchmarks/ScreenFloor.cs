using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// A screen's floor: the same screen, set up as its frame benchmark sets it up, drawn each frame with nothing in it
/// changing, so a screen's frame is weighed against the engine drawing the same graphics and not against a frame that
/// draws nothing.
/// </summary>
internal static class ScreenFloor
{
    /// <summary>
    /// Switches off every component of the host's scenes but the graphics, their canvases, clips, mesh modifiers and
    /// cameras, so nothing scrolls, binds, tweens or animates, and checks that the screen draws what it drew before.
    /// </summary>
    /// <returns>The quads the frozen screen draws each frame.</returns>
    /// <exception cref="InvalidOperationException">A component switched off changed what the screen draws.</exception>
    public static int Freeze(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.StepFrame();
        var drawn = Quads(host.Renderer);
        foreach (var scene in new[] { SceneManager.ActiveScene, SceneManager.SurvivorsScene })
        {
            foreach (var root in scene.RootObjects)
            {
                foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                {
                    component.Enabled &= Draws(component);
                }
            }
        }

        host.StepFrames(3);
        var frozen = Quads(host.Renderer);
        if (frozen != drawn)
        {
            throw new InvalidOperationException($"The frozen screen draws {frozen} quads where it drew {drawn}: a component switched off changed what it shows.");
        }

        Console.WriteLine($"// The floor draws {drawn} quads in {host.Renderer.LastCommands.Count} commands.");
        return drawn;
    }

    /// <summary>Writes what the host's latest frame drew into the benchmark's log, to set beside its floor's.</summary>
    public static void Report(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Console.WriteLine($"// The screen draws {Quads(host.Renderer)} quads in {host.Renderer.LastCommands.Count} commands.");
    }

    /// <summary>The quads (pairs of triangles) of the renderer's latest frame.</summary>
    public static int Quads(RecordingRenderer renderer) => renderer.LastIndices.Count / 6;

    // What the canvas needs to draw the same graphics in the same places and clips.
    private static bool Draws(Component component) => component is Graphic or Canvas or CanvasScaler or CanvasGroup or Mask or RectMask or Transform or IMeshModifier or Camera;
}
