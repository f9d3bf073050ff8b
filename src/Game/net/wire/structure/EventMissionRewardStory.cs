namespace Wendrel.Structure;

/// <summary>A story episode given as a mission reward.</summary>
public sealed class EventMissionRewardStory : IDeserializable
{
    /// <summary>Reward id referred to by EventMissionMaster.</summary>
    public int RewardId { get; set; }

    /// <summary>Id of the mission-story event (EventMissionStorySettingMasterRow) whose story the episode belongs to.</summary>
    public int EventMissionStorySettingId { get; set; }

    /// <summary>Episode number within it, shown in the reward name.</summary>
    public int EpisodeNo { get; set; }
}
