/// <summary>A pollable operation: screens read it once per frame to drive loading bars and know when work is ready.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}
