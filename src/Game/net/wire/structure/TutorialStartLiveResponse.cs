namespace Wendrel.Structure;

/// <summary>The chart of the tutorial live; the tutorial scores it with a score table of its own taken from the system constants, not from a LiveTapInfo.</summary>
public sealed class TutorialStartLiveResponse : IDeserializable
{
    /// <summary>The chart, as in StartLiveResponse.</summary>
    public List<NoteInfo?>? NoteInfoList { get; set; }
}
