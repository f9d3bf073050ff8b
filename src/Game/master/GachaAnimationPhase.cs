namespace Tolvane.DM.Dbapi;

/// <summary>The five phases of the draw animation, each an animated object of its own.</summary>
public enum GachaAnimationPhase
{
    PhaseTouch = 1,
    PhaseStar = 2,
    PhaseFinder = 3,
    PhaseVoice = 4,
    PhaseResult = 5,
}
