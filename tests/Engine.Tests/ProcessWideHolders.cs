/*
 * Lists static fields that are shared by the whole process or belong to a thread, each under its
 * full name with the reason it is not kept per loop. Reasons that fit several fields are
 * constants, so fields of one kind carry the same wording; the rest are written out in place. The
 * keys are plain strings, so renaming or moving a field leaves its entry behind without a compile
 * error.
 */
namespace Engine.Tests;

/// <summary>The engine's statics that stay process-wide or belong to a thread, each with the reason it is not held by the loop.</summary>
internal static class ProcessWideHolders
{
    /// <summary>
    /// Fits only a table where a loop looks up itself; a lookup by any other key could reach
    /// another loop's state.
    /// </summary>
    private const string KeyedByLoop = "A table keyed by the loop itself: each loop reaches only its own entry, which goes with the loop.";
    /// <summary>
    /// Fits only values that depend on the type alone. Anything tied to an instance or a loop would
    /// be seen by all loops.
    /// </summary>
    private const string TypeCache = "What reflection finds on a type, the same for every loop; a concurrent map any thread may fill.";
    /// <summary>
    /// The weak key is part of the reason: a strong one would keep each object alive for as long as
    /// the process runs.
    /// </summary>
    private const string KeyedByInstance = "Keyed by the object itself, weakly, so it goes with the object; a loop reaches only the objects it holds.";

    /// <summary>
    /// Holds only while each pass empties its lists; leftovers would be met by the next pass on
    /// that thread.
    /// </summary>
    private const string LayoutScratch = "The layout pass's working list of the thread it runs on, empty again once the pass is over: it holds nothing between passes.";

    /// <summary>
    /// Names are compared by exact case. The indexer form lets a repeated key silently replace the
    /// earlier reason instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Engine.Animation.AnimatedMembers.FloatSetters"] = TypeCache,
        ["Engine.Animation.AnimatedMembers.ReferenceSetters"] = TypeCache,
        ["Engine.Animation.AnimationSystem.Systems"] = KeyedByLoop,
        ["Engine.Audio.AudioEngine.BuiltInSheetFolder"] = "The folder of the built-in sound sheets, set once by the program before its loop starts; every loop reads the same sheets.",
        ["Engine.Bundles.ComponentTypes.ByAssembly"] = TypeCache,
        ["Engine.Bundles.DataAssets.Formats"] = "The stored formats of data types, registered by the program for its own types as component types are found: the same for every loop.",
        ["Engine.Bundles.TemplateInstantiator.Setters"] = TypeCache,
        ["Engine.CallbackKindsOf.Cache"] = TypeCache,
        ["Engine.Desktop.DesktopHost._instances"] = "The window library has one window per process, so the process counts its hosts.",
        ["Engine.EngineLoop._current"] = "The thread's own loop: the root every loop-held value is found from.",
        ["Engine.EngineLoop._primary"] = "The first running loop, where a log from a thread no loop reaches goes.",
        ["Engine.Events.EventSystem.Currents"] = KeyedByLoop,
        ["Engine.Input.TextInput.Inputs"] = KeyedByLoop,
        ["Engine.InstanceIds.Ids"] = KeyedByInstance,
        ["Engine.Interop.JavaProxy.Methods"] = TypeCache,
        ["Engine.InstanceIds._next"] = "Instance ids are unique in the process, taken with an interlocked increment.",
        ["Engine.LoopLocalStore._slots"] = "The slot numbers of loop-held values, the same in every loop, taken with an interlocked increment.",
        ["Engine.Particles.ParticleSystem._autoSeeds"] = "Automatic seeds only need to differ, taken with an interlocked increment.",
        ["Engine.Rendering.CameraSystem.Systems"] = KeyedByLoop,
        ["Engine.Rendering.Immediate.ImmediateGuiPass.Passes"] = KeyedByLoop,
        ["Engine.Rendering.MeshRenderer.Reported"] = KeyedByInstance,
        ["Engine.Rendering.RenderTexture.Targets"] = KeyedByInstance,
        ["Engine.Rendering.UsableTextures.Reported"] = KeyedByInstance,
        ["Engine.Text.FontContext._thread"] = "The fonts of a thread no loop runs on (tools, layout tried alone); a loop's thread uses the loop's.",
        ["Engine.Text.ShippedFaces.Faces"] = "The typefaces of the font files shipped with the engine, the same for every loop; a concurrent map of lazies.",
        ["Engine.UI.CanvasSystem.Systems"] = KeyedByLoop,
        ["Engine.UI.LayoutRebuilder._controllers"] = LayoutScratch,
        ["Engine.UI.LayoutRebuilder._elements"] = LayoutScratch,
    };
}
