using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A main-story episode, by its chapter, part and episode numbers.</summary>
public sealed class StoryMainParam : IStoryParam
{
    /// <exception cref="InvalidDataException">The cached main-story rows hold no such episode.</exception>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public StoryMainParam(int chapterNo, int partNo, int episodeNo)
    {
        ChapterNo = chapterNo;
        PartNo = partNo;
        EpisodeNo = episodeNo;
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A main episode is opened only while a user is logged in.");
        var row = state.MasterDataState.GetStoryMainMasterRow(chapterNo, partNo, episodeNo)
            ?? throw MissingRow.Of("m_story_main", "chapter, part and episode", $"{chapterNo}, {partNo}, {episodeNo}");
        ScenarioPath = Constant.ScenarioScriptPathPrefix + row.FileName;
    }

    public int ChapterNo { get; private set; }

    public int PartNo { get; private set; }

    public int EpisodeNo { get; private set; }

    public string ScenarioPath { get; private set; }
}
