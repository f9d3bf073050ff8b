using Tolvane.DM.Dbapi;

namespace Wendrel;

/// <summary>The live last chosen on a live-select screen; the difficulty is kept in local storage, so it outlives the choice.</summary>
public sealed class LiveSelectState
{
    public LiveSelectState(int liveId, LiveCategory category, LiveDifficulty difficulty)
    {
        LiveId = liveId;
        Category = category;
        Difficulty = difficulty;
    }

    public int LiveId { get; set; }

    public LiveCategory Category { get; set; }

    /// <summary>The stored "LiveDifficulty", or Easy when none is stored; writing stores it.</summary>
    public LiveDifficulty Difficulty
    {
        get => StoredDifficulty;
        set => TnLocalStorage.LiveDifficulty = (int)value;
    }

    /// <summary>
    /// The stored difficulty, Easy when none is stored. A damaged value outside the five difficulties reads as Easy and
    /// is stored so, as every later lookup of the difficulty's rows would fail on it.
    /// </summary>
    public static LiveDifficulty StoredDifficulty
    {
        get
        {
            var stored = TnLocalStorage.LiveDifficulty;
            if (stored is null or (>= (int)LiveDifficulty.Easy and <= (int)LiveDifficulty.Master))
            {
                return (LiveDifficulty)(stored ?? (int)LiveDifficulty.Easy);
            }

            Tolvane.TnLogger.Warn($"The stored live difficulty {stored} is none of the five; Easy is used.");
            TnLocalStorage.LiveDifficulty = (int)LiveDifficulty.Easy;
            return LiveDifficulty.Easy;
        }
    }
}
