/*
 * Builds the two White Day templates as trees of nodes and components and hands them to the bundle
 * writer under their resource paths. Each builder follows the same course: it creates the child
 * nodes, keeps the components it gets back in locals, and at the end sets them as references on
 * the view component that drives the dialog. Children are added from back to front, so the order
 * of the calls is also the drawing order. The replay list builds its cell template through a
 * helper; the performance gets its view component from the shared idol dialog builder and
 * completes it.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.View.Common;
using Tolvane.View.Whiteday;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Home;

/// <summary>
/// The White Day dialogs: the replay list of the event's idols with its replay-all button and the line shown when it
/// is empty; the performance over the idol's background, with the next button, the white fade and the sliding menu
/// of skip and hide.
/// </summary>
/// <remarks>The list is laid out inside the common frame's wide size, the performance over the whole screen at 1136 x 640.</remarks>
public sealed class WhitedayDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Shared by the cell's own size and the list view's row size, so the two cannot drift apart.
    /// With the spacing of 8 set on the list, rows start 128 units apart.
    /// </summary>
    private const float CellHeight = 120f;

    /// <summary>
    /// The dialog's root, the list, the message and the replay-all button are all measured from
    /// this, so a change here moves them together.
    /// </summary>
    private static readonly Vector2 ListSize = new(760f, 380f);
    private static readonly Vector2 CellSize = new(740f, CellHeight);
    private static readonly Vector2 MenuButtonSize = new(120f, 52f);
    private static readonly Color CellFace = new(0.97f, 0.95f, 1f, 0.95f);
    private static readonly Color BadgeFace = new(0.9f, 0.2f, 0.35f);

    /// <summary>
    /// Only registers the two builder methods with their paths; a null writer throws before
    /// anything is added.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(Tolvane.AssetPath.WhitedayReplayDialogItemPath, ReplayList)
            .AddTemplate(Tolvane.AssetPath.WhitedayHomeDialogItemPath, Performance);
    }

    // The list over the replay-all button; the cell template waits hidden beside it.
    private static void ReplayList(TemplateObject root)
    {
        // The template is stored switched off. The root is 80 units taller than the list, 460 in
        // all, which leaves a strip for the button under it.
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(ListSize.X, ListSize.Y + 80f));
        // Raised by 40, half of the extra 80, so the list's top edge meets the root's: 40 + 190 =
        // 230. Its bottom edge is then at -150.
        var listNode = ScrolledArea(root, "ListView", new Vector2(0f, 40f), ListSize, new Color(0.94f, 0.95f, 0.97f));
        var list = listNode.AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(CellHeight))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(8f));
        // Centred on the same point as the list, so the line appears in the middle of the empty
        // list area.
        var message = TextView(root, "MessageText", new Vector2(0f, 40f), new Vector2(ListSize.X, 60f), 24, Sulvex.TextView.TextAlign.Center);
        // The centre comes to -190 - 10 = -200, so the button spans -228 to -172: below the list's
        // end at -150 and just inside the root's bottom at -230.
        var replayAll = Button(root, "ReplayAllButton", new Vector2(0f, -(ListSize.Y / 2f) - 10f), new Vector2(240f, 56f), "まとめて見る");
        // The call to Cell inside this chain also adds the cell node under the root, after the
        // button. CellBase refers to that node itself, not to its WhitedayReplayCell component.
        root.AddComponent<WhitedayReplayDialog>()
            .Set(nameof(WhitedayReplayDialog.ListView), TemplateValue.Reference(list))
            .Set(nameof(WhitedayReplayDialog.CellBase), TemplateValue.Reference(Cell(root)))
            .Set(nameof(WhitedayReplayDialog.ReplayAllButton), TemplateValue.Reference(replayAll))
            .Set(nameof(WhitedayReplayDialog.MessageText), TemplateValue.Reference(message));
    }

    // The idol's picture, her line, the waiting badge and the replay button.
    private static TemplateObject Cell(TemplateObject parent)
    {
        var root = parent.AddChild("WhitedayReplayCell");
        // Only the pattern for the rows, so it must not show as a row of its own.
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, CellSize);
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(CellFace));
        // The x offsets in this cell start from an edge: -370 + 70 puts the 100-wide picture at
        // -350 to -250, the line takes -220 to 180, and the replay button 210 to 350. Widening one
        // of them means moving its neighbours.
        var pictureNode = Place(root.AddChild("Thumbnail"), Centre, new Vector2((-CellSize.X / 2f) + 70f, 0f), new Vector2(100f, 100f)).Owner;
        var raw = pictureNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Sits on the same node as the RawImage and refers to it, so the RawImage has to be
        // created first.
        var thumbnail = pictureNode.AddComponent<AsyncImage>().Set(nameof(AsyncImage.Image), TemplateValue.Reference(raw));
        var message = TextView(root, "Message", new Vector2(-20f, 0f), new Vector2(400f, 80f), 24, Sulvex.TextView.TextAlign.Left);
        // Added after the picture so that it is drawn over the picture's top left corner; its left
        // edge meets the cell's at -370.
        var badge = Box(root, "UnreadBadge", new Vector2((-CellSize.X / 2f) + 20f, 40f), new Vector2(40f, 28f), BadgeFace);
        Text(badge.Owner, "Label", Vector2.Zero, new Vector2(40f, 28f), 16, TextAnchor.MiddleCenter, "NEW", Paper);
        var replay = Button(root, "ReplayButton", new Vector2((CellSize.X / 2f) - 90f, 0f), new Vector2(140f, 56f), "再生");
        // The badge is passed as its node, so the view can switch the face and its "NEW" label
        // together; the other references are components.
        root.AddComponent<WhitedayReplayCell>()
            .Set(nameof(WhitedayReplayCell.Message), TemplateValue.Reference(message))
            .Set(nameof(WhitedayReplayCell.ThumbnailTex), TemplateValue.Reference(thumbnail))
            .Set(nameof(WhitedayReplayCell.UnreadBadge), TemplateValue.Reference(badge.Owner))
            .Set(nameof(WhitedayReplayCell.ReplayButton), TemplateValue.Reference(replay));
        return root;
    }

    // Her background under the idol content; over them the screen button, the menu's sliding grid, the next button and the white fade on top.
    private static void Performance(TemplateObject root)
    {
        // Has to be the first child: the idol content added by IdolItem below would otherwise lie
        // behind it.
        var backdrop = root.AddChild("Background");
        Stretch(backdrop);
        backdrop.AddComponent<Canvas>();
        backdrop.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var background = backdrop.AddComponent<Tolvane.View.BackgroundController>();
        // IdolItem returns the view component already attached. Its remaining references are set
        // only at the end of the method, once the nodes they point to exist.
        var item = Common.EffectDialogFamily.IdolItem(root, typeof(WhitedayHomeDialogItem));
        var screenNode = root.AddChild("ScreenButton");
        Stretch(screenNode);
        // Fully transparent, yet it gives the button a surface over the whole screen. The menu and
        // next buttons are added later and so lie above it, which keeps their taps from landing
        // here.
        screenNode.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0f)));
        var screen = screenNode.AddComponent<Tolvane.Extends.SimpleButton>();
        // The x comes from the view's own constant for the closed position, so the template starts
        // where the view takes the closed menu to be. Everything in the menu is a child of this
        // node and slides with it.
        var grid = Place(root.AddChild("ButtonGrid"), Centre, new Vector2(WhitedayHomeDialogItem.CloseButtonGridPositionX, 270f), new Vector2(400f, MenuButtonSize.Y));
        // The grid's contents lie left of its centre, so that while closed only the menu button shows, inside the
        // screen's right edge; the menu button carries its open and close captions instead of a label.
        var menuFace = Box(grid.Owner, "MenuButton", new Vector2(-40f, 0f), MenuButtonSize, Face);
        menuFace.Owner.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
        var menu = menuFace.Owner.AddComponent<Tolvane.Extends.SimpleButton>();
        // Both captions fill the same place on the button, and the view receives each node
        // separately to show one or the other.
        var open = Text(menu.Owner, "OpenImage", Vector2.Zero, MenuButtonSize, 22, TextAnchor.MiddleCenter, "メニュー", Paper).Owner;
        var close = Text(menu.Owner, "CloseImage", Vector2.Zero, MenuButtonSize, 22, TextAnchor.MiddleCenter, "閉じる", Paper).Owner;
        // Skip and hide share one node with a CanvasGroup, so their opacity and input can be
        // changed together without touching the menu button, which stays outside the group.
        var groupNode = Place(grid.Owner.AddChild("ButtonGroup"), Centre, new Vector2(-210f, 0f), new Vector2(260f, MenuButtonSize.Y)).Owner;
        var group = groupNode.AddComponent<CanvasGroup>();
        var skip = Button(groupNode, "SkipButton", new Vector2(-65f, 0f), MenuButtonSize, "スキップ");
        var hide = Button(groupNode, "HideButton", new Vector2(65f, 0f), MenuButtonSize, "非表示");
        var next = Button(root, "NextButton", new Vector2(480f, -270f), MenuButtonSize, "次へ");
        // Anchored to the middle of the bottom edge rather than the centre, so the prompt keeps
        // its distance from the bottom when the screen's height differs.
        var promptRoot = Place(root.AddChild("TapScreenRoot"), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(96f, 96f)).Owner;
        var prompt = Common.UIEffectsFamily.TapScreen(promptRoot.AddChild("TapScreen"));
        // Added last so that the white covers everything, buttons included. It is opaque in the
        // template, and with RaycastTarget off it lets taps through to what lies below.
        var fadeNode = root.AddChild("Fade");
        Stretch(fadeNode);
        var fade = fadeNode.AddComponent<RawImage>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 1f)))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        item.Set(nameof(WhitedayHomeDialogItem.Background), TemplateValue.Reference(background))
            .Set(nameof(WhitedayHomeDialogItem.Fade), TemplateValue.Reference(fade))
            .Set(nameof(WhitedayHomeDialogItem.ScreenButton), TemplateValue.Reference(screen))
            .Set(nameof(WhitedayHomeDialogItem.NextButton), TemplateValue.Reference(next))
            .Set(nameof(WhitedayHomeDialogItem.TapScreenAnimator), TemplateValue.Reference(prompt))
            .Set(nameof(WhitedayHomeDialogItem.MenuButton), TemplateValue.Reference(menu))
            .Set(nameof(WhitedayHomeDialogItem.MenuSkipButton), TemplateValue.Reference(skip))
            .Set(nameof(WhitedayHomeDialogItem.HideButton), TemplateValue.Reference(hide))
            .Set(nameof(WhitedayHomeDialogItem.ButtonGroup), TemplateValue.Reference(group))
            .Set(nameof(WhitedayHomeDialogItem.OpenImage), TemplateValue.Reference(open))
            .Set(nameof(WhitedayHomeDialogItem.CloseImage), TemplateValue.Reference(close))
            .Set(nameof(WhitedayHomeDialogItem.ButtonGrid), TemplateValue.Reference(grid));
    }
}
