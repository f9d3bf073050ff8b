using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>
/// The decoration of a score-battle sticker: title, battle rank and frame pictures, each the sticker row's own or else
/// the event's or the rank's default.
/// </summary>
public sealed class ScoreBattleExtraPart : IStickerExtraPart
{
    public const string Prefab = "Default/Prefabs/2DGUI/Sticker/StickerExtraPartScoreBattle";

    /// <summary>The decoration of the row; a sticker of an event the client no longer knows has no default title picture.</summary>
    public ScoreBattleExtraPart(StickerEventScoreBattleMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var rank = EventScoreBattleRankSettingMaster.Get(row.BattleRank);
        TitleImagePath = row.TitleAssetPath ?? EventDM.EventScoreBattleMasterRows.Find(battle => battle.Id == row.EventScoreBattleId)?.StickerTitleAssetPath;
        BattleRankImagePath = row.BattleRankAssetPath ?? rank?.StickerBattleRankAssetPath;
        FrameImagePath = row.FrameAssetPath ?? rank?.StickerFrameAssetPath;
        RightAlignment = row.RightAlignment;
    }

    public string PrefabPath => Prefab;

    public string? TitleImagePath { get; }

    public string? BattleRankImagePath { get; }

    public string? FrameImagePath { get; }

    public bool RightAlignment { get; }
}
