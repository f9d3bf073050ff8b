using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The live's player: owns every manager of the play screen, wires them together and runs the play.</summary>
/// <remarks>Main thread only. Made from the player template by the live scene's entry point; the automatic and tutorial players derive from it.</remarks>
public class Player : Component
{
    /// <summary>The lane capturers per visible button: one button and three invisible capturers between it and the next.</summary>
    public virtual int NumCapturersPerButton => 4;

    /// <summary>The engine template's path; nothing reads it.</summary>
    public virtual string EnginePrefabPath => "Default/Prefabs/2DGUI/LivePerformance/LivePerformanceEngine";

    /// <summary>The play HUD.</summary>
    public UI? UI { get; private set; }

    public CameraManager? CameraManager { get; private set; }

    public AmbientEffectManager? AmbientEffectManager { get; private set; }

    public OverlayEffectManager? OverlayEffectManager { get; private set; }

    public NoteEffectManager? NoteEffectManager { get; private set; }

    /// <summary>The HP last seen by the player.</summary>
    public int HP { get; set; }

    /// <summary>The combo last seen by the player.</summary>
    public int Combo { get; set; }

    /// <summary>Whether a resume countdown runs.</summary>
    public bool IsResumeCountDown { get; set; }
}
