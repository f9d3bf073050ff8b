namespace Engine;

/// <summary>Which part of a frame the loop is running.</summary>
public enum FramePhase
{
    /// <summary>Between frames.</summary>
    Idle,
    Start,
    FixedUpdate,
    Update,
    Routines,

    /// <summary>Animators and particle systems advance.</summary>
    Animation,
    LateUpdate,
    Render,
    EndOfFrame,
}
