namespace Tolvane.DM.WendrelDM;

public static partial class EventDM
{
    /// <summary>The id of the last story episode of each event, by event id, in the joined order of <see cref="StoryEventMasterRows"/>.</summary>
    public static Dictionary<int, int> LastStoryEventIdByEvent()
    {
        var last = new Dictionary<int, int>();
        foreach (var row in StoryEventMasterRows)
        {
            last[row.EventId] = row.Id;
        }

        return last;
    }
}
