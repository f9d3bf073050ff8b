namespace Sulvex.Tween;

/// <summary>How a periodic movement repeats.</summary>
public enum LoopMode
{
    /// <summary>One pass, then complete; the loop count is ignored.</summary>
    NoLoop = 0,

    /// <summary>Every cycle runs from the beginning value to the final value again.</summary>
    Restart = 1,

    /// <summary>Cycles alternate direction; the return leg uses the mirrored easing.</summary>
    PingPong = 2,

    /// <summary>Cycles alternate direction; the return leg replays the forward leg backwards.</summary>
    Yoyo = 3,
}
