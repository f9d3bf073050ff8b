namespace Sulvex.Tween;

/// <summary>The life-cycle states of a movement; every state is one bit so that a set of states fits in a mask.</summary>
[Flags]
public enum TweenState
{
    None = 0,
    Idle = 1,
    Start = 4,
    Working = 8,
    Resume = 16,
    Paused = 32,
    Kill = 64,
    Complete = 128,
    ForceComplete = 256,
    Done = 512,
    All = 65535,
}
