/*
 * Builds the templates of the background change screen: thumbnail cells for the grid and contents
 * for its dialogs. Two generic builders hold the shared layout, one for cells and one for
 * confirmations, and take the view class as type parameter; the time-of-day variants call them
 * first and then add their own marks or tabs to the component that comes back. The on/off switch
 * and the cell size are also used by the screen's layout class, so a change to either shows there
 * too. Each builder creates nodes from back to front and finally sets them as references on the
 * view component.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Idol;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Localized = ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;

namespace ContentBuilder.BuiltIn.Idol;

/// <summary>The background change screen's three thumbnail cells and its three dialog contents: the two confirmations and the kind choice.</summary>
/// <remarks>A cell is the thumbnail with its marks and a tap area over all; a dialog's thumbnail sits left, its texts right.</remarks>
public sealed class BackgroundChangeFamily : IBuiltInFamily
{
    /// <summary>A cell's size: the thumbnail's proportion.</summary>
    public static readonly Vector2 CellSize = new(Packs.HomeBackgroundPictures.ThumbnailWidth, Packs.HomeBackgroundPictures.ThumbnailHeight);

    /// <summary>
    /// Faces of the marks and icons. Shade is the see-through black laid over the picture, Loading
    /// the flat face that stands behind it.
    /// </summary>
    private static readonly Color Mark = new(0.95f, 0.35f, 0.5f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    private static readonly Color LockFace = new(0.2f, 0.2f, 0.25f, 0.9f);
    private static readonly Color EffectFace = new(0.3f, 0.55f, 0.95f);
    private static readonly Color Loading = new(0.85f, 0.85f, 0.9f);
    private static readonly Color SwitchOn = new(0.98f, 0.75f, 0.2f);
    private static readonly Color SwitchOff = new(0.6f, 0.6f, 0.65f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The generic builders return a component while the writer's callback returns nothing, so
        // they are wrapped in lambdas that drop the result; the builders without a result are
        // passed directly.
        writer.AddTemplate(AssetPath.BackgroundThumbnailNormalPath, root => Cell<BackgroundThumbnailNormal>(root, "選択中"))
            .AddTemplate(AssetPath.BackgroundThumbnailTimePath, TimeCell)
            .AddTemplate(AssetPath.BackgroundThumbnailRandomPath, root => Cell<BackgroundThumbnailRandom>(root, "✓"))
            .AddTemplate(AssetPath.NormalBackgroundChangeConfirmDialogItemPath, root => ConfirmItem<NormalBackgroundChangeConfirmDialogItem>(root))
            .AddTemplate(AssetPath.TimeBackgroundChangeConfirmDialogItemPath, TimeConfirmItem)
            .AddTemplate(AssetPath.BackgroundTypeChangeDialogItemPath, TypeItem);
    }

    /// <summary>An on/off switch: a button whose lit face shows while on; it flips itself on a tap unless told otherwise.</summary>
    internal static (TemplateComponent Button, TemplateComponent Toggle) Switch(TemplateObject parent, string name, Vector2 position, Vector2 size, string label, bool isAutoUpdate)
    {
        // Button and toggle sit on the same node and are returned separately, because some callers
        // need only the toggle and others must also give the button to the view.
        var button = Button(parent, name, position, size, label);
        // The two lamps share one spot near the left edge, and the toggle shows one of them. On a
        // 220-wide switch the centre is at -110 + 14 = -96, which leaves 6 units to the edge.
        var on = Box(button.Owner, "On", new Vector2((-size.X / 2f) + 14f, 0f), new Vector2(16f, 16f), SwitchOn).Owner;
        var off = Box(button.Owner, "Off", new Vector2((-size.X / 2f) + 14f, 0f), new Vector2(16f, 16f), SwitchOff).Owner;
        // With true the toggle changes its own state on a tap; with false the view has to set it,
        // as for the select-all switch, whose state depends on the cells.
        var toggle = button.Owner.AddComponent<Tolvane.View.Common.SimpleToggle>()
            .Set(nameof(Tolvane.View.Common.SimpleToggle.IsAutoUpdate), TemplateValue.Of(isAutoUpdate))
            .Set(nameof(Tolvane.View.Common.SimpleToggle.OnObject), TemplateValue.Reference(on))
            .Set(nameof(Tolvane.View.Common.SimpleToggle.OffObject), TemplateValue.Reference(off));
        return (button, toggle);
    }

    // The picture under the mask and the lock; the effect icon and the selected mark on top; the tap area over all.
    private static TemplateComponent Cell<TCell>(TemplateObject root, string? selectedLabel)
        where TCell : BackgroundThumbnailBase
    {
        // Every full-size layer below uses this one size, so the loading face, the picture and the
        // shade cover each other exactly.
        var size = CellSize;
        Place(root, Centre, Vector2.Zero, size);
        var loading = Box(root, "Loading", Vector2.Zero, size, Loading).Owner;
        // The picture is only shown; taps are left to the button node.
        var picture = Holder(root, "Thumbnail", Vector2.Zero, size).Owner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var mask = Box(root, "BlackMask", Vector2.Zero, size, Shade).Owner;
        // This container gets no children here. The "未所持" label and the effect icon both go into
        // UnlockContainer below, so switching that node off hides both, whatever their own state.
        var lockContainer = Holder(root, "LockContainer", Vector2.Zero, size).Owner;
        var unlockContainer = Holder(root, "UnlockContainer", Vector2.Zero, size).Owner;
        var lockIcon = Box(unlockContainer, "LockIcon", Vector2.Zero, new Vector2(70f, 26f), LockFace).Owner;
        Text(lockIcon, "Label", Vector2.Zero, new Vector2(70f, 26f), 14, TextAnchor.MiddleCenter, "未所持", Paper);
        // Sits 2 units inside the top right corner: half of its 40 width plus 2 gives the 22, half
        // of its 22 height plus 2 gives the 13. It starts hidden until the view turns it on.
        var effect = Box(unlockContainer, "EffectIcon", new Vector2((size.X / 2f) - 22f, (size.Y / 2f) - 13f), new Vector2(40f, 22f), EffectFace, active: false).Owner;
        Text(effect, "Label", Vector2.Zero, new Vector2(40f, 22f), 12, TextAnchor.MiddleCenter, "効果", Paper);
        // The button's own invisible hit area takes the taps: a see-through picture over the cell would be drawn for nothing.
        var area = root.AddChild("Button");
        // Stretched to the root rather than given a size, so the tap area follows the cell if its
        // size changes.
        Stretch(area);
        var button = area.AddComponent<SimpleButton>();
        // The cell component itself takes the picture and the loading face under AsyncImage's
        // property names, so no separate AsyncImage is added, unlike in ConfirmItem.
        var cell = root.AddComponent<TCell>()
            .Set(nameof(AsyncImage.Image), TemplateValue.Reference(picture))
            .Set(nameof(AsyncImage.Loading), TemplateValue.Reference(loading))
            .Set(nameof(BackgroundThumbnailBase.LockContainer), TemplateValue.Reference(lockContainer))
            .Set(nameof(BackgroundThumbnailBase.UnlockContainer), TemplateValue.Reference(unlockContainer))
            .Set(nameof(BackgroundThumbnailBase.BlackMask), TemplateValue.Reference(mask))
            .Set(nameof(BackgroundThumbnailBase.Button), TemplateValue.Reference(button))
            .Set(nameof(BackgroundThumbnailBase.IsEffectIcon), TemplateValue.Reference(effect))
            .Set(nameof(BackgroundThumbnailBase.IsLockIcon), TemplateValue.Reference(lockIcon));
        // A null label means the caller supplies its own marks: no node is made and Selected stays
        // unset. Otherwise the single mark goes into slot 0.
        return selectedLabel is null ? cell : cell.Set(nameof(BackgroundThumbnailBase.Selected), TemplateValue.Reference(SelectedMark(root, "Selected", selectedLabel, 0)));
    }

    // The time cell marks the time of day it is chosen for: morning, day or night, side by side.
    private static void TimeCell(TemplateObject root)
    {
        // Null because this cell has three marks in place of the common one; they need separate
        // slots since one picture can be chosen for several times of day.
        var cell = Cell<BackgroundThumbnailTime>(root, null);
        cell.Set(nameof(BackgroundThumbnailTime.MorningSelected), TemplateValue.Reference(SelectedMark(root, "MorningSelected", "朝", 0)))
            .Set(nameof(BackgroundThumbnailTime.DaySelected), TemplateValue.Reference(SelectedMark(root, "DaySelected", "昼", 1)))
            .Set(nameof(BackgroundThumbnailTime.NightSelected), TemplateValue.Reference(SelectedMark(root, "NightSelected", "夜", 2)));
    }

    /// <summary>
    /// Makes one hidden mark along the cell's top edge and returns its node, which the view
    /// switches on and off; slots count from the left, starting at 0.
    /// </summary>
    private static TemplateObject SelectedMark(TemplateObject root, string name, string label, int slot)
    {
        // Slots are 30 apart and one-character marks 26 wide, so neighbours keep a gap of 4: from
        // the left edge they cover 13 to 39, 43 to 69 and 73 to 99. A 48-wide mark would run into
        // the next slot.
        var at = new Vector2((-CellSize.X / 2f) + 26f + (slot * 30f), (CellSize.Y / 2f) - 13f);
        // The width follows the label's length: "朝" or "✓" gets 26, "選択中" gets 48, which in slot 0
        // begins 2 units from the cell's left edge.
        var mark = Box(root, name, at, new Vector2(label.Length > 1 ? 48f : 26f, 22f), Mark, active: false).Owner;
        // The text box is 48 wide even on a narrow mark; being centred, a single character still
        // lands in the middle.
        Text(mark, "Label", Vector2.Zero, new Vector2(48f, 22f), 12, TextAnchor.MiddleCenter, label, Paper);
        return mark;
    }

    // The thumbnail on the left with the name and effect under it; the message and the effect switch on the right.
    private static TemplateComponent ConfirmItem<TItem>(TemplateObject root)
        where TItem : BackgroundChangeConfirmDialogItemBase
    {
        // Stored switched off, like the other dialog contents. TimeConfirmItem gets this too, as
        // it starts from this method.
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(720f, 260f));
        // The thumbnail is one and a half times the grid cell, and all three of its nodes use the
        // same factor so that picture and loading face stay aligned.
        var thumbnailNode = Holder(root, "Background", new Vector2(-200f, 40f), CellSize * 1.5f).Owner;
        var loading = Box(thumbnailNode, "Loading", Vector2.Zero, CellSize * 1.5f, Loading).Owner;
        var picture = Holder(thumbnailNode, "Picture", Vector2.Zero, CellSize * 1.5f).Owner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The loader goes on the holder, not on the root, because the root carries the dialog's
        // own component and refers to this one as its Background.
        var thumbnail = thumbnailNode.AddComponent<AsyncImage>()
            .Set(nameof(AsyncImage.Image), TemplateValue.Reference(picture))
            .Set(nameof(AsyncImage.Loading), TemplateValue.Reference(loading));
        var name = Localized.Localized(root, "ContentName", new Vector2(-200f, -55f), new Vector2(280f, 30f), 20);
        var effectName = Localized.Localized(root, "ContentEffectName", new Vector2(-200f, -88f), new Vector2(280f, 28f), 16);
        var message = Localized.Localized(root, "Message", new Vector2(150f, 60f), new Vector2(380f, 90f), 20);
        // Only the toggle is kept: the switch flips itself, so the dialog has a state to read and
        // no button to handle.
        var (_, toggle) = Switch(root, "EffectSwitch", new Vector2(150f, -60f), new Vector2(220f, 44f), "背景エフェクト", isAutoUpdate: true);
        return root.AddComponent<TItem>()
            .Set(nameof(BackgroundChangeConfirmDialogItemBase.Background), TemplateValue.Reference(thumbnail))
            .Set(nameof(BackgroundChangeConfirmDialogItemBase.ToggleButton), TemplateValue.Reference(toggle))
            .Set(nameof(BackgroundChangeConfirmDialogItemBase.TextView), TemplateValue.Reference(message))
            .Set(nameof(BackgroundChangeConfirmDialogItemBase.ContentName), TemplateValue.Reference(name))
            .Set(nameof(BackgroundChangeConfirmDialogItemBase.ContentEffectName), TemplateValue.Reference(effectName));
    }

    // The confirmation with the three times of day as tabs under its message.
    private static void TimeConfirmItem(TemplateObject root)
    {
        // Has to run first, since it places the root and creates the component that the tabs are
        // then set on.
        var item = ConfirmItem<TimeBackgroundChangeConfirmDialogItem>(root);
        // The row is centred at y 0, between the message at 60 and the effect switch at -60. The
        // labels run morning, day, night, the same order as the marks in TimeCell.
        var (group, tabs) = IdolSceneFamily.Tabs(root, new Vector2(150f, 0f), new Vector2(110f, 40f), "朝", "昼", "夜");
        item.Set(nameof(TimeBackgroundChangeConfirmDialogItem.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(TimeBackgroundChangeConfirmDialogItem.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]));
    }

    // The message over the three kinds as tabs.
    private static void TypeItem(TemplateObject root)
    {
        // Does not go through ConfirmItem, as this dialog has no thumbnail, names or effect
        // switch; it therefore switches off and places its root itself.
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(640f, 180f));
        var message = Localized.Localized(root, "Message", new Vector2(0f, 45f), new Vector2(600f, 40f), 22);
        var (group, tabs) = IdolSceneFamily.Tabs(root, new Vector2(0f, -30f), new Vector2(170f, 52f), "固定", "時間帯", "ランダム");
        // The tabs go in as an array of references in the order Tabs returned them, so reordering
        // the labels above also changes which index stands for which kind.
        root.AddComponent<BackgroundTypeChangeDialogItem>()
            .Set(nameof(BackgroundTypeChangeDialogItem.TextView), TemplateValue.Reference(message))
            .Set(nameof(BackgroundTypeChangeDialogItem.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(BackgroundTypeChangeDialogItem.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]));
    }
}
