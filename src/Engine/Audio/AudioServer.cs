namespace Engine.Audio;

/// <summary>The audio engine's server component: pauses the whole engine with the application.</summary>
public sealed class AudioServer : Component
{
    /// <summary>Raised with the application's pause state before the engine pauses or resumes for it.</summary>
    public event Action<bool>? ApplicationPausePreProcess;

    protected override void OnApplicationPause(bool paused)
    {
        ApplicationPausePreProcess?.Invoke(paused);
        AudioEngine.PauseEngine(paused);
    }
}
