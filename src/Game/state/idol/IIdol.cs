namespace Tolvane.DM;

/// <summary>What idol thumbnails and idol pickers draw of an idol.</summary>
public interface IIdol
{
    int IdolId { get; }

    string? Name { get; }

    bool IsFavorite { get; }

    RGBA ThemeColor { get; }

    DefaultIdolThumbnail DefaultIdolThumbnail { get; }

    int LoveLevel { get; }
}
