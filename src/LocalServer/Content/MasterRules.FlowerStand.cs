namespace LocalServer.Content;

// The flower-stand steps: the collect-item count that reaches each step of an event.
internal sealed partial class MasterRules
{
    /// <summary>The event's steps with the count each needs, lowest step first; empty for an event without steps.</summary>
    public IReadOnlyList<(int Step, int Count)> FlowerStandSteps(int eventId) =>
        Query("SELECT flower_step, flower_count FROM m_event_flower_stand_step WHERE event_id = $id ORDER BY flower_step", reader => (reader.GetInt32(0), reader.GetInt32(1)), ("$id", eventId));
}
