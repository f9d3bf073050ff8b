using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>A profile sticker of an idol, as its master row names it.</summary>
public sealed class Sticker
{
    public Sticker(StickerMaster.Row row)
        : this(row, null, false)
    {
    }

    /// <summary>The sticker of the row; the player's own sticker row gives its unique id, another player's none.</summary>
    public Sticker(StickerMaster.Row row, UserSticker? userSticker, bool isSelected)
    {
        ArgumentNullException.ThrowIfNull(row);
        UniqueId = userSticker?.Id ?? 0;
        Id = row.Id;
        IdolId = row.IdolId;
        Name = row.Name ?? string.Empty;
        ThumbnailPath = row.AssetPath;
        IsSelected = isSelected;
    }

    /// <summary>A score-battle sticker with its battle row; the battles 1 and 2 gave stickers without a decoration.</summary>
    public Sticker(StickerMaster.Row row, StickerEventScoreBattleMaster.Row scoreBattleRow, UserSticker? userSticker, bool isSelected)
        : this(row, userSticker, isSelected)
    {
        ArgumentNullException.ThrowIfNull(scoreBattleRow);
        ExtraPart = scoreBattleRow.EventScoreBattleId is 1 or 2 ? null : new ScoreBattleExtraPart(scoreBattleRow);
    }

    /// <summary>The player's sticker row id; 0 for a sticker the player does not hold.</summary>
    public int UniqueId { get; }

    public int Id { get; }

    public int IdolId { get; }

    public string Name { get; }

    /// <summary>The sticker's picture.</summary>
    public string ThumbnailPath { get; }

    /// <summary>Whether the player has attached it.</summary>
    public bool IsSelected { get; }

    /// <summary>The decoration over the picture; none for most stickers.</summary>
    public IStickerExtraPart? ExtraPart { get; }
}
