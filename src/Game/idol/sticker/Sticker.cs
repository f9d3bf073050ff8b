using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A profile sticker of an idol, as its master row names it.</summary>
public sealed class Sticker
{
    public Sticker(StickerMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        IdolId = row.IdolId;
        Name = row.Name ?? string.Empty;
        ThumbnailPath = row.AssetPath;
    }

    public int Id { get; }

    public int IdolId { get; }

    public string Name { get; }

    /// <summary>The sticker's picture.</summary>
    public string ThumbnailPath { get; }
}
