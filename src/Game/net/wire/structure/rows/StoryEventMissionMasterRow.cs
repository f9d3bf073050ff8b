namespace Wendrel.Structure;

/// <summary>It carries the episode title, between EpisodeNo and FileName.</summary>
public sealed class StoryEventMissionMasterRow : IDeserializable
{
    /// <summary>Story id, as above.</summary>
    public int Id { get; set; }

    /// <summary>The mission-story event.</summary>
    public int EventMissionStorySettingId { get; set; }

    /// <summary>Number of the episode within its chapter.</summary>
    public int EpisodeNo { get; set; }

    /// <summary>Episode title; the other four episode records have no title, and for them the client shows a numbered default title.</summary>
    public string? Title { get; set; }

    /// <summary>File name of the episode's scenario script.</summary>
    public string? FileName { get; set; }

    /// <summary>Story event points needed to unlock the episode.</summary>
    public int StoryEventPoint { get; set; }
}
