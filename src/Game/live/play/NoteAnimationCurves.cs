using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The two curves over 0..1 that shape a note's approach: how far along its lane it is, and how large.</summary>
/// <remarks>Authoring data of a note template; the note reads it, never writes it.</remarks>
public sealed class NoteAnimationCurves : Component
{
    /// <summary>Share of the lane covered at a share of the approach time.</summary>
    public AnimationCurve PositionCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Share of the template scale at a share of the approach time.</summary>
    public AnimationCurve ScaleCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);
}
