using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One live of the set list: jacket, song title and attribute.</summary>
public sealed class ScoreBattleMusicListCellInfo
{
    /// <exception cref="KeyNotFoundException">The live's song has no master row.</exception>
    public ScoreBattleMusicListCellInfo(LiveMaster.Row liveMaster)
    {
        ArgumentNullException.ThrowIfNull(liveMaster);
        var info = ScoreBattleDM.LiveRows(liveMaster.Id).Info;
        JacketPath = info.JacketImageAssetPath;
        MusicTitle = info.Name ?? string.Empty;
        Attribute = liveMaster.Attribute;
    }

    public string JacketPath { get; }

    public string MusicTitle { get; }

    public LiveAttribute Attribute { get; }
}
