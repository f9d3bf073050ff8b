namespace Tolvane.DM;

/// <summary>A move of the model over a time span.</summary>
public sealed class MoveMotion(int timeMs, int durationMs, float size)
{
    public string? Path { get; set; }

    /// <summary>Seconds from the start.</summary>
    public float Time { get; set; } = timeMs / 1000f;

    /// <summary>Seconds the move lasts.</summary>
    public float Duration { get; set; } = durationMs / 1000f;

    public float Size { get; set; } = size;
}
