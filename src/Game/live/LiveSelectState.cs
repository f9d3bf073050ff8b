using Tolvane.DM.Dbapi;

namespace Wendrel;

/// <summary>The live last chosen on a live-select screen.</summary>
public sealed class LiveSelectState
{
    public int LiveId { get; set; }

    public LiveCategory Category { get; set; }

    public LiveDifficulty Difficulty { get; set; }
}
