/*
 * Loads the banner texture by path and, in the load's callback, shows it and sets the layout's
 * preferred width and height to the texture's.
 */
using Engine.Rendering;
using Engine.UI;
using Tolvane.Loader;
using Tolvane.View;
using Part = Tolvane.DM.NoticeDM.NoticeBannerDetail;

/// <summary>A notice's banner part: the picture at its own size.</summary>
public sealed class NoticeBannerDetail : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private RawImage? _bannerImage;
    private LayoutElement? _layout;
#pragma warning restore CS0649

    public RawImage? BannerImage => _bannerImage;

    public void Setup(Part part)
    {
        ArgumentNullException.ThrowIfNull(part);
        AssetLoader.LoadAsync<Texture2D>(part.BannerPath, texture =>
        {
            _bannerImage?.Texture = texture;
            // Until the callback runs, the layout keeps the template's preferred size.
            _layout?.PreferredWidth = texture.Width;
            _layout?.PreferredHeight = texture.Height;
        });
    }
}
