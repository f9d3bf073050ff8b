namespace Tolvane.DM;

/// <summary>The set list as a row of jackets, in round order.</summary>
public sealed class ScoreBattleMusicListEffectInfo
{
    public ScoreBattleMusicListEffectInfo(EventScoreBattleMasterRow row) =>
        JacketPath = [.. ScoreBattleMusicListDialogInfo.Rounds(row).Select(liveId => ScoreBattleDM.LiveRows(liveId).Info.JacketImageAssetPath)];

    public string[] JacketPath { get; }
}
