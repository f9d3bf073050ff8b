namespace Engine.Audio;

/// <summary>The audio engine's main component: while it lives, its update hands the output the frames it takes.</summary>
/// <remarks>Add it to the object of <see cref="AudioEngine.GetManagerObject"/>; several runtimes pump once per frame together.</remarks>
public sealed class AudioRuntime : Component
{
    // The audio engine of the loop the runtime updates in, found once rather than on every frame.
    private AudioContext? _context;

    /// <summary>The bus setting this runtime was set up with, attached through <see cref="AudioEngine.AttachBusSetting"/>.</summary>
    public string? BusSettingName { get; set; }

    protected override void Update() => (_context ??= AudioContext.Current).Pump();
}
