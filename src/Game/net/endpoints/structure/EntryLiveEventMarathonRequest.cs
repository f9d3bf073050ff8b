namespace Wendrel.Structure;

public sealed class EntryLiveEventMarathonRequest(int eventMarathonId, Tolvane.DM.Dbapi.LiveDifficulty difficulty) : ISerializable
{
    public int EventMarathonId { get; set; } = eventMarathonId;

    public Tolvane.DM.Dbapi.LiveDifficulty Difficulty { get; set; } = difficulty;
}
