using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>What the timeline's PAR commands, the before-live presentation and the stage pause ask of the PAR light row.</summary>
public interface IPARLightManager
{
    /// <summary>Shows <paramref name="colors"/> spread by <paramref name="pattern"/>, each light changing over <paramref name="fadeTime"/> ms.</summary>
    void Play(PARLightColorPattern pattern, IReadOnlyList<Color> colors, int fadeTime, bool disableFlash);

    void Pause();

    void Resume();

    /// <summary>Every light to clear.</summary>
    void Stop();

    /// <summary>Runs the preset on <paramref name="colors"/> spread by <paramref name="colorPattern"/>.</summary>
    void PlayPreset(PARLightPresetPattern presetPattern, PARLightColorPattern colorPattern, IReadOnlyList<Color> colors);
}
