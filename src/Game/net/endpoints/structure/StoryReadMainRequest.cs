/*
 * Reports a main story episode as read, located by chapter, part and episode number together.
 */
namespace Wendrel.Structure;

public sealed class StoryReadMainRequest(int chapterNo, int partNo, int episodeNo) : ISerializable
{
    public int ChapterNo { get; set; } = chapterNo;

    public int PartNo { get; set; } = partNo;

    public int EpisodeNo { get; set; } = episodeNo;
}
