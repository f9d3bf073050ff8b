using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The glow-stick crowd in front of the stage and its motion presets.</summary>
/// <remarks>The crowd is not built yet: every operation does nothing.</remarks>
public class CyalumeManager : Component
{
    /// <summary>The effect object id of the manager.</summary>
    public const string ObjectId = "CyalumeManager";

    /// <summary>Starts the motion; <paramref name="beatPerMotion"/> is read by the in-live motion.</summary>
    public void PlayPreset(CyalumePresetMotion motion, int beatPerMotion)
    {
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }
}
