/*
 * Authors the still gallery's page and, apart from it, the template of a single tile. Author lays
 * out the controls, the grid and the empty message, then sets them on the page component. Tile is
 * registered as its own template by IdolSuitFamily, so the page holds no tiles of its own. The two
 * share TileSize: the grid spaces its cells by it and the tile builds its parts to it, so they
 * stay in step only while both read that field.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Idol;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Localized = ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;

namespace ContentBuilder.BuiltIn.Idol;

/// <summary>
/// The still gallery across the page: the filter and sorter buttons with the sort mark, the owned count, the tile
/// grid and its empty message. Also the tile: the thumbnail, the lock, the number and the four overlay marks.
/// </summary>
internal static class IdolStillLayout
{
    /// <summary>A still's 16:9 shape, four to a row.</summary>
    public static readonly Vector2 TileSize = new(240f, 135f);

    /// <summary>
    /// Locked is the face of the lock container. Unearned colours both marks' locked variants,
    /// while the sign and the comment each have a colour of their own for the unlocked one.
    /// </summary>
    private static readonly Color Locked = new(0.55f, 0.55f, 0.6f);
    private static readonly Color SignMark = new(0.95f, 0.45f, 0.6f);
    private static readonly Color CommentMark = new(0.3f, 0.55f, 0.95f);
    private static readonly Color Unearned = new(0.7f, 0.7f, 0.72f);

    public static TemplateComponent Author(TemplateObject node)
    {
        // The helper returns the button and the toggle on the same object, and this page takes
        // them as two separate references.
        var (filter, filterToggle) = IdolSceneFamily.FilterButton(node, "FilterButton", new Vector2(250f, 250f));
        // The button's own caption is empty because the text comes from SorterLabel below, a
        // separate label the page can set.
        var sorter = Button(node, "SorterButton", new Vector2(400f, 250f), new Vector2(160f, 44f), string.Empty);
        var sorterLabel = Localized.Localized(sorter.Owner, "SorterLabel", new Vector2(-10f, 0f), new Vector2(130f, 40f), 18);
        // The mark is a child of the sorter button and is passed as an object, not as a text. It
        // sits at the button's right end, which is why the label is shifted 10 to the left.
        var sortIcon = Text(sorter.Owner, "SortOrderIcon", new Vector2(66f, 0f), new Vector2(24f, 26f), 18, TextAnchor.MiddleCenter, "^", Paper);
        var owned = Localized.Localized(node, "OwnedCount", new Vector2(100f, 250f), new Vector2(140f, 40f), 20);
        // Four tiles and three gaps take 4 * 240 + 3 * 16 = 1008 of the 1040 width, and a fifth
        // would need 1264. A wider tile or gap can therefore drop a row to three.
        var tiles = TileList(node, "TileView", new Vector2(0f, -35f), new Vector2(1040f, 470f), TileSize, new Vector2(16f, 16f));
        var message = Text(node, "MessageText", new Vector2(0f, -35f), new Vector2(460f, 40f), 20, TextAnchor.MiddleCenter, "スチルはありません");
        // The message lies over the grid's centre and starts inactive, so it does not show until
        // it is switched on for an empty list.
        message.Owner.Active = false;
        return node.AddComponent<IdolStill>()
            .Set(nameof(IdolStill.FilterButton), TemplateValue.Reference(filter))
            .Set(nameof(IdolStill.FilterToggle), TemplateValue.Reference(filterToggle))
            .Set(nameof(IdolStill.SorterButton), TemplateValue.Reference(sorter))
            .Set(nameof(IdolStill.SorterLabel), TemplateValue.Reference(sorterLabel))
            .Set(nameof(IdolStill.SortOrderIcon), TemplateValue.Reference(sortIcon.Owner))
            .Set(nameof(IdolStill.OwnedCount), TemplateValue.Reference(owned))
            .Set(nameof(IdolStill.TileView), TemplateValue.Reference(tiles))
            .Set(nameof(IdolStill.MessageText), TemplateValue.Reference(message.Owner));
    }

    /// <summary>The tile: the button over it, the thumbnail under the unlocked parts, the lock's face, the number and the marks.</summary>
    public static void Tile(TemplateObject root)
    {
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, TileSize);
        // An almost invisible image over the whole tile gives the button a surface to be pressed
        // on. The thumbnail leaves raycasts alone, so it does not take the press.
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.01f)));
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        // The thumbnail and the marks are inside this container and disappear with it. The number
        // is attached to the root instead, so it stays whichever of the two containers is shown.
        var unlock = Holder(root, "UnlockContainer", Vector2.Zero, TileSize).Owner;
        var picture = Holder(unlock, "Thumbnail", Vector2.Zero, TileSize).Owner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Each locked and unlocked pair shares one spot, the sign at x = -100 and the comment at
        // -70, so at most one of a pair should be active. All four start inactive. The array's
        // order is what marks[0] to marks[3] below depend on.
        var marks = new[] { ("SignUnlockedIcon", SignMark, -100f), ("SignLockedIcon", Unearned, -100f), ("CommentUnlockedIcon", CommentMark, -70f), ("CommentLockedIcon", Unearned, -70f) }
            .Select(mark => Box(unlock, mark.Item1, new Vector2(mark.Item3, 50f), new Vector2(24f, 24f), mark.Item2, active: false).Owner).ToArray();
        // This covers the tile and starts active, as the unlocked container does, so the tile's
        // component has to choose between them.
        var locked = Box(root, "LockContainer", Vector2.Zero, TileSize, Locked).Owner;
        Text(locked, "Label", Vector2.Zero, TileSize, 20, TextAnchor.MiddleCenter, "未解放", Paper);
        var number = Localized.Localized(root, "Number", new Vector2(70f, -50f), new Vector2(90f, 28f), 18);
        // nameof(AsyncImage.Image) yields just "Image", and the value is set on the StillThumbnail
        // component added here, not on a separate AsyncImage.
        root.AddComponent<StillThumbnail>()
            .Set(nameof(AsyncImage.Image), TemplateValue.Reference(picture))
            .Set(nameof(StillThumbnail.Button), TemplateValue.Reference(button))
            .Set(nameof(StillThumbnail.UnlockContainer), TemplateValue.Reference(unlock))
            .Set(nameof(StillThumbnail.LockContainer), TemplateValue.Reference(locked))
            .Set(nameof(StillThumbnail.Number), TemplateValue.Reference(number))
            .Set(nameof(StillThumbnail.SignUnlockedIcon), TemplateValue.Reference(marks[0]))
            .Set(nameof(StillThumbnail.SignLockedIcon), TemplateValue.Reference(marks[1]))
            .Set(nameof(StillThumbnail.CommentUnlockedIcon), TemplateValue.Reference(marks[2]))
            .Set(nameof(StillThumbnail.CommentLockedIcon), TemplateValue.Reference(marks[3]));
    }
}
