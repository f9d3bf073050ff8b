namespace Tolvane;

public sealed partial class Sound
{
    /// <summary>A beat handed to beat callbacks.</summary>
    /// <param name="Index">Position in the beat list.</param>
    /// <param name="Time">The beat's listed time less the callback's lead time, in ms.</param>
    /// <param name="Length">Distance to the next listed beat in ms; 0 for the last.</param>
    public sealed record Beat(int Index, int Time, int Length);
}
