using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The thumbnail pictures of one idol, copied from its idol master row.</summary>
public sealed class DefaultIdolThumbnail
{
    /// <summary>The label that marks the favourite idol on a medium thumbnail; the same for every idol.</summary>
    public const string FavoriteLabelTexturePath = "Textures/UI_Global/01_Icon/ui_icon_089";

    /// <exception cref="InvalidDataException">The idol master has no row of the id.</exception>
    public DefaultIdolThumbnail(int idol_id)
    {
        var row = IdolMaster.Get(idol_id) ?? throw MissingRow.Of("m_idol", "id", idol_id);
        IdolId = row.Id;
        Name = row.Name;
        ThumbnailSmallAssetPath = row.ThumbnailSmallAssetPath;
        ThumbnailSmallAlphaAssetPath = row.ThumbnailSmallAlphaAssetPath;
        ThumbnailMediumAssetPath = row.ThumbnailMediumAssetPath;
        ThumbnailMediumFavoriteAssetPath = row.ThumbnailMediumFavoriteAssetPath;
        ThumbnailLargeAssetPath = row.ThumbnailLargeAssetPath;
    }

    public int IdolId { get; set; }

    public string? Name { get; set; }

    public string ThumbnailSmallAssetPath { get; set; }

    public string ThumbnailSmallAlphaAssetPath { get; set; }

    public string ThumbnailMediumAssetPath { get; set; }

    public string ThumbnailMediumFavoriteAssetPath { get; set; }

    public string ThumbnailLargeAssetPath { get; set; }

    public string FavoriteLabelAssetPath => FavoriteLabelTexturePath;
}
