namespace Engine;

/// <summary>Presentation settings of the running loop.</summary>
public static class QualitySettings
{
    /// <inheritdoc cref="ApplicationState.VSyncCount"/>
    public static int VSyncCount
    {
        get => EngineLoop.Current.ApplicationState.VSyncCount;
        set => EngineLoop.Current.ApplicationState.VSyncCount = value;
    }
}
