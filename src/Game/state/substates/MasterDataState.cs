using Tolvane.DM.Dbapi;

namespace Wendrel;

/// <summary>Four master tables held whole for the lookups by id that many screens make; rebuilt at every home visit.</summary>
/// <remarks>Lookups scan in database order and answer the first match. Main thread only.</remarks>
public sealed class MasterDataState
{
    /// <summary>Reads the lives, the songs, the main-story episodes and the main-story parts, in that order.</summary>
    public MasterDataState()
    {
        LiveMasterRows = [.. LiveMaster.Select(string.Empty)];
        LiveInfoMasterRows = [.. LiveInfoMaster.Select(string.Empty)];
        StoryMainMasterRows = [.. StoryMainMaster.Select(string.Empty)];
        StoryMainPartMasterRows = [.. StoryMainPartMaster.Select(string.Empty)];
    }

    public LiveMaster.Row[] LiveMasterRows { get; set; }

    public LiveInfoMaster.Row[] LiveInfoMasterRows { get; set; }

    public StoryMainMaster.Row[] StoryMainMasterRows { get; set; }

    public StoryMainPartMaster.Row[] StoryMainPartMasterRows { get; set; }

    public LiveMaster.Row? GetLiveMasterRow(int liveId) => LiveMasterRows.FirstOrDefault(row => row.Id == liveId);

    public LiveInfoMaster.Row? GetLiveInfoMasterRow(int liveInfoId) => LiveInfoMasterRows.FirstOrDefault(row => row.Id == liveInfoId);

    public StoryMainMaster.Row? GetStoryMainMasterRow(int chapterNo, int partNo, int episodeNo) =>
        StoryMainMasterRows.FirstOrDefault(row => row.ChapterNo == chapterNo && row.PartNo == partNo && row.EpisodeNo == episodeNo);

    public StoryMainPartMaster.Row? GetStoryMainPartMasterRow(int chapterNo, int partNo) =>
        StoryMainPartMasterRows.FirstOrDefault(row => row.ChapterNo == chapterNo && row.PartNo == partNo);
}
