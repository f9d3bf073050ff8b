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

    /// <summary>The player's sticker row id; 0 for a sticker the player does not hold.</summary>
    public int UniqueId { get; }

    public int Id { get; }

    public int IdolId { get; }

    public string Name { get; }

    /// <summary>The sticker's picture.</summary>
    public string ThumbnailPath { get; }

    /// <summary>Whether the player has attached it.</summary>
    public bool IsSelected { get; }
}
