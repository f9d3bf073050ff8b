namespace Tolvane.DM;

/// <summary>One episode of an event's story, whatever the event kind and wherever the row came from.</summary>
public interface IStoryEventMasterRow
{
    /// <summary>Id of the episode row; the key of the user's event-story rows.</summary>
    int Id { get; }

    /// <summary>The event the episode belongs to (its chapter).</summary>
    int EventId { get; }

    int EpisodeNo { get; }

    /// <summary>The episode's own title; only mission-story episodes have one.</summary>
    string? Title { get; }

    /// <summary>Scenario file name under the scenario script folder.</summary>
    string? FileName { get; }

    /// <summary>Story event points that unlock the episode after the event.</summary>
    int StoryEventPoint { get; }
}
