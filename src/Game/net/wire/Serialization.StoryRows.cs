/*
 * Decodes the user's story progress rows. The event variants derive from UserStoryEvent and carry
 * the same four times, so each of their decoders creates its own type and lets FillUserStoryEvent
 * fill and return it. Main part and side story rows have other keys and are read directly.
 */
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static UserStoryEvent DeserializeUserStoryEvent(Dictionary<string, object?>? jsonDict) =>
        FillUserStoryEvent(new UserStoryEvent(), jsonDict);

    /// <summary>
    /// T comes from the static type of the argument, so a UserStoryEventMap is filled, named and
    /// returned as such. The four times are nullable, which keeps having no read_at distinct from a
    /// time of 0. A field added here reaches every event variant.
    /// </summary>
    private static T FillUserStoryEvent<T>(T row, Dictionary<string, object?>? jsonDict)
        where T : UserStoryEvent
    {
        var fields = new JsonFields(jsonDict, typeof(T).Name);
        row.ReadAt = fields.NullableInt64("read_at");
        row.FullVoiceReadAt = fields.NullableInt64("full_voice_read_at");
        row.UserSelectableUnlockAt = fields.NullableInt64("user_selectable_unlock_at");
        row.UserSelectableReadAt = fields.NullableInt64("user_selectable_read_at");
        return row;
    }

    public static UserStoryEventMap DeserializeUserStoryEventMap(Dictionary<string, object?>? jsonDict) =>
        FillUserStoryEvent(new UserStoryEventMap(), jsonDict);

    public static UserStoryEventMarathon DeserializeUserStoryEventMarathon(Dictionary<string, object?>? jsonDict) =>
        FillUserStoryEvent(new UserStoryEventMarathon(), jsonDict);

    public static UserStoryEventCountdown DeserializeUserStoryEventCountdown(Dictionary<string, object?>? jsonDict) =>
        FillUserStoryEvent(new UserStoryEventCountdown(), jsonDict);

    public static UserStoryEventMission DeserializeUserStoryEventMission(Dictionary<string, object?>? jsonDict) =>
        FillUserStoryEvent(new UserStoryEventMission(), jsonDict);

    public static UserStoryEventRally DeserializeUserStoryEventRally(Dictionary<string, object?>? jsonDict) =>
        FillUserStoryEvent(new UserStoryEventRally(), jsonDict);

    public static UserStoryEventBackstage DeserializeUserStoryEventBackstage(Dictionary<string, object?>? jsonDict) =>
        FillUserStoryEvent(new UserStoryEventBackstage(), jsonDict);

    /// <summary>
    /// read_episode_no is nullable while new_episode_no is not, so a part with no episode read can
    /// be told from one read up to episode 0.
    /// </summary>
    public static UserStoryMainPart DeserializeUserStoryMainPart(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserStoryMainPart));
        return new UserStoryMainPart
        {
            NewEpisodeNo = fields.Int32("new_episode_no"),
            ReadEpisodeNo = fields.NullableInt32("read_episode_no"),
        };
    }

    /// <summary>
    /// read_at is a plain value here, unlike the nullable read_at of the event rows.
    /// </summary>
    public static UserStorySide DeserializeUserStorySide(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserStorySide));
        return new UserStorySide
        {
            ReadAt = fields.Int64("read_at"),
        };
    }
}
