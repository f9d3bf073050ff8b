using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View;
using ContentBuilder.BuiltIn.Card;
using ContentBuilder.BuiltIn.Common;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using AlbumEntryPoint = Tolvane.View.Album.EntryPoint;
using AlbumTop = Tolvane.View.Album.AlbumTop;
using CardThumbnail = Tolvane.View.Common.Card.CardThumbnail;

namespace ContentBuilder.BuiltIn.Album;

/// <summary>
/// The card album scene: the player's background, the album list (the grid of numbered cells, the owned count, the
/// card lists' filter and sort pair and the empty line), the title bar and the back button, over the scene's own camera.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu.</remarks>
public sealed class AlbumSceneFamily : IBuiltInFamily
{
    private static readonly Color Backdrop = new(0.12f, 0.14f, 0.22f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(AlbumEntryPoint.TemplatePath, Author);
    }

    private static void Author(TemplateObject root)
    {
        var (canvas, background) = MenuSceneFrame.Author(root, Backdrop);
        var top = AuthorTop(Title.TitleSceneFamily.SubScene(canvas, "AlbumTop"));
        var (title, back, status) = MenuSceneFrame.AuthorHeader(canvas);
        status.Active = false;

        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(top)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<AlbumEntryPoint>()
            .Set(nameof(AlbumEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(AlbumEntryPoint.AlbumView), TemplateValue.Reference(top))
            .Set(nameof(AlbumEntryPoint.Title), TemplateValue.Reference(title))
            .Set(nameof(AlbumEntryPoint.BackButton), TemplateValue.Reference(back));
    }

    // The count and the control pair in a band over the grid; the grid fills the rest down to the global menu.
    private static TemplateComponent AuthorTop(TemplateObject node)
    {
        var owned = Text(node, "Owned", new Vector2(-380f, 170f), new Vector2(240f, 40f), 26, TextAnchor.MiddleLeft, ink: Paper);
        var control = UserCardListLayout.ControlButton(node, new Vector2(360f, 170f));
        var tiles = TileList(node, "TileView", new Vector2(0f, -60f), new Vector2(1040f, 400f), CardThumbnail.DefaultSize + new Vector2(0f, 28f), new Vector2(14f, 10f));
        var message = Text(node, "MessageText", new Vector2(0f, -60f), new Vector2(600f, 48f), 24, TextAnchor.MiddleCenter);
        message.Owner.Active = false;
        return node.AddComponent<AlbumTop>()
            .Set(nameof(AlbumTop.Owned), TemplateValue.Reference(owned))
            .Set(nameof(AlbumTop.CardListControlButton), TemplateValue.Reference(control))
            .Set(nameof(AlbumTop.TileView), TemplateValue.Reference(tiles))
            .Set(nameof(AlbumTop.MessageText), TemplateValue.Reference(message));
    }
}
