/*
 * Reports a side story episode as read, located by card and episode.
 */
namespace Wendrel.Structure;

public sealed class StoryReadSideRequest(int cardId, int episodeNo) : ISerializable
{
    public int CardId { get; set; } = cardId;

    public int EpisodeNo { get; set; } = episodeNo;
}
