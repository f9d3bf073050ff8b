namespace Wendrel.Structure;

/// <summary>A chart alone.</summary>
public sealed class SoundManLiveResponse : IDeserializable
{
    /// <summary>The chart, as in StartLiveResponse.</summary>
    public List<NoteInfo?>? NoteInfoList { get; set; }
}
