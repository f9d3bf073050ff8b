using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>Which main-story parts have their live cleared at the part's difficulty or higher, read once per question.</summary>
internal sealed class MainStoryClears
{
    private readonly ILookup<int, LiveDifficultyMaster.Row> _difficultiesByLive = LiveDifficultyMaster.Select(string.Empty).ToLookup(row => row.LiveId);
    private readonly Dictionary<int, UserLiveDifficulty> _records = UserDM.UserLiveDifficultyById;

    /// <summary>Some difficulty of the part's live at or above its clear difficulty has been cleared once.</summary>
    public bool IsCleared(StoryMainPartMaster.Row part) =>
        _difficultiesByLive[part.LiveId].Any(row => row.Difficulty >= part.ClearDifficulty && _records.GetValueOrDefault(row.Id) is { ClearCount: >= 1 });

    /// <summary>The chapter after <paramref name="before"/> opens when every part of that chapter is cleared; it need not be open itself.</summary>
    public bool OpensNext(IEnumerable<StoryMainPartMaster.Row> before) => before.All(IsCleared);
}
