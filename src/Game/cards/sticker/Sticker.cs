using System.Diagnostics.CodeAnalysis;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>A profile sticker of an idol, as its master row names it; two stickers are equal when they are the same master sticker.</summary>
public sealed class Sticker : IEquatable<Sticker>
{
    public Sticker(StickerMaster.Row row)
        : this(row, null, false)
    {
    }

    /// <summary>The sticker of the row, looked up in the score-battle stickers; the player's own sticker row gives its unique id, another player's none.</summary>
    public Sticker(StickerMaster.Row row, UserSticker? userSticker, bool isSelected)
    {
        ArgumentNullException.ThrowIfNull(row);
        Fill(row, StickerEventScoreBattleMaster.Get(row.Id), userSticker, isSelected);
    }

    /// <summary>A score-battle sticker with its battle row, for callers that hold the row already.</summary>
    public Sticker(StickerMaster.Row row, StickerEventScoreBattleMaster.Row scoreBattleRow, UserSticker? userSticker, bool isSelected)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(scoreBattleRow);
        Fill(row, scoreBattleRow, userSticker, isSelected);
    }

    /// <summary>The player's sticker row id; 0 for a sticker built without one.</summary>
    public int UniqueId { get; set; }

    /// <summary>The master sticker's id: what tells stickers apart.</summary>
    public int Id { get; set; }

    public int IdolId { get; set; }

    /// <summary>Score battle for a sticker a score battle gives, other for the rest.</summary>
    public StickerFilterCond Type { get; set; }

    public long ReleasedAt { get; set; }

    public string Name { get; set; }

    /// <summary>The sticker's picture.</summary>
    public string ThumbnailPath { get; set; }

    /// <summary>Whether the player has attached it.</summary>
    public bool IsSelected { get; set; }

    /// <summary>The decoration over the picture; none for most stickers.</summary>
    public IStickerExtraPart? ExtraPart { get; set; }

    public bool Equals(Sticker? other) => other is not null && other.Id == Id;

    public override bool Equals(object? obj) => Equals(obj as Sticker);

    public override int GetHashCode() => Id;

    [MemberNotNull(nameof(Name), nameof(ThumbnailPath))]
    private void Fill(StickerMaster.Row row, StickerEventScoreBattleMaster.Row? scoreBattleRow, UserSticker? userSticker, bool isSelected)
    {
        UniqueId = userSticker?.Id ?? 0;
        Id = row.Id;
        IdolId = row.IdolId;
        ReleasedAt = row.ReleasedAt;
        Name = row.Name ?? string.Empty;
        ThumbnailPath = row.AssetPath;
        IsSelected = isSelected;
        Type = scoreBattleRow is null ? StickerFilterCond.Other : StickerFilterCond.ScoreBattle;

        // The first two battles gave their stickers without a decoration.
        ExtraPart = scoreBattleRow is null || scoreBattleRow.EventScoreBattleId is 1 or 2 ? null : new ScoreBattleExtraPart(scoreBattleRow);
    }
}
