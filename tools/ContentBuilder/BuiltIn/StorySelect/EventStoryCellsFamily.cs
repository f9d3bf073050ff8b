/*
 * Builds the two list cell templates of the event story, chapter and episode, and registers them
 * with the bundle writer. Each builder sizes the root, puts a button on it, adds the child nodes
 * and ends with the cell component that holds references to them. What depends on a cell's state,
 * such as the marks, the appeal background, the balloon and the lock, is built inactive, so a
 * fresh cell shows none of it until it is switched on. Mark makes the small word labels for both
 * cells.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.StorySelect;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using static ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;

namespace ContentBuilder.BuiltIn.StorySelect;

/// <summary>
/// The event story's list cells: a chapter with its banner, period, open or closed mark, badge and full-voice mark, and
/// an episode with its backgrounds, lock, price balloon, full-voice mark, badge and mask.
/// </summary>
/// <remarks>Laid out for the lists of the 1136 x 640 reference. The episode's lock opens with the main story's lock animation.</remarks>
public sealed class EventStoryCellsFamily : IBuiltInFamily
{
    /// <summary>
    /// The height comes from EventStoryScreens, so change it there and not here. The contents do
    /// not scale with it: the state marks reach y 51, so a chapter cell lower than 102 would let
    /// them stick out.
    /// </summary>
    private static readonly Vector2 ChapterSize = new(740f, EventStoryScreens.ChapterCellHeight);
    /// <summary>
    /// As above, the contents are fixed: the badge holder reaches y 39, which asks for a height of
    /// at least 78.
    /// </summary>
    private static readonly Vector2 EpisodeSize = new(740f, EventStoryScreens.EpisodeCellHeight);
    private static readonly Color Appeal = new(0.62f, 0.36f, 0.55f);
    private static readonly Color Open = new(0.3f, 0.65f, 0.4f);
    private static readonly Color Closed = new(0.45f, 0.45f, 0.5f);
    private static readonly Color Balloon = new(1f, 0.95f, 0.7f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.EventStoryChapterCellPath, ChapterCell)
            .AddTemplate(AssetPath.EventStoryEpisodeCellPath, EpisodeCell);
    }

    /// <summary>
    /// The root carries both the face and the button, so the whole cell is the button's area.
    /// Banner and texts stand side by side: the banner ends at x -100 and the texts start at -90.
    /// </summary>
    private static void ChapterCell(TemplateObject root)
    {
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, ChapterSize);
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face));
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        var bannerNode = root.AddChild("Banner");
        Common.DialogFamily.Rect(bannerNode, Centre, Centre, new Vector2(-230f, 0f), new Vector2(260f, 100f));
        // Two components share the node: the RawImage draws, and the AsyncImage is given a
        // reference to it as its target. The cell is bound to the AsyncImage, so a banner is set
        // through that and not on the RawImage.
        var raw = bannerNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var banner = bannerNode.AddComponent<AsyncImage>().Set(nameof(AsyncImage.Image), TemplateValue.Reference(raw));
        var title = Localized(root, "Title", new Vector2(120f, 18f), new Vector2(420f, 44f), 22, Paper, TextAnchor.MiddleLeft);
        var period = Localized(root, "Period", new Vector2(120f, -28f), new Vector2(420f, 30f), 16, Paper, TextAnchor.MiddleLeft);
        // Open and closed marks share one place, as a chapter shows one or the other; both start
        // hidden, so the cell has to activate the right one.
        var open = Mark(root, "StateOpenIcon", new Vector2(-60f, 38f), Open, "開催中");
        var closed = Mark(root, "StateCloseIcon", new Vector2(-60f, 38f), Closed, "終了");
        var voice = Mark(root, "FullVoiceIcon", new Vector2(320f, -28f), Appeal, "フルボイス");
        // Holder and badge are bound apart: NewIcon is the empty place at the right edge,
        // NewIconPrefab the badge, which is built under the root and not in the holder. Moving the
        // holder here therefore does not move the badge node.
        var holder = Holder(root, "NewIcon", new Vector2(330f, 38f), new Vector2(56f, 26f)).Owner;
        var badge = NewBadge(root);
        root.AddComponent<EventStoryChapterCell>()
            .Set(nameof(EventStoryChapterCell.CellButton), TemplateValue.Reference(button))
            .Set(nameof(EventStoryChapterCell.StateOpenIcon), TemplateValue.Reference(open))
            .Set(nameof(EventStoryChapterCell.StateCloseIcon), TemplateValue.Reference(closed))
            .Set(nameof(EventStoryChapterCell.FullVoiceIcon), TemplateValue.Reference(voice))
            .Set(nameof(EventStoryChapterCell.Period), TemplateValue.Reference(period))
            .Set(nameof(EventStoryChapterCell.Title), TemplateValue.Reference(title))
            .Set(nameof(EventStoryChapterCell.NewIcon), TemplateValue.Reference(holder))
            .Set(nameof(EventStoryChapterCell.Banner), TemplateValue.Reference(banner))
            .Set(nameof(EventStoryChapterCell.NewIconPrefab), TemplateValue.Reference(badge));
    }

    /// <summary>
    /// Unlike the chapter cell, the root has no picture of its own; two full-size boxes supply the
    /// backgrounds. They come first so that everything added later lies over them.
    /// </summary>
    private static void EpisodeCell(TemplateObject root)
    {
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, EpisodeSize);
        var background = Box(root, "Background", Vector2.Zero, EpisodeSize, Face).Owner;
        // Same place and size as the normal background and bound as a separate object, so the cell
        // can switch between them without recolouring.
        var appeal = Box(root, "AppealBackground", Vector2.Zero, EpisodeSize, Appeal, active: false).Owner;
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        // Reaches to x 220, while the voice mark starts at 145 and the balloon at 130. Both are
        // added later, so a long episode name runs beneath them.
        var name = Localized(root, "EpisodeText", new Vector2(-60f, 0f), new Vector2(560f, 40f), 22, Paper, TextAnchor.MiddleLeft);
        var voice = Mark(root, "FullVoiceIcon", new Vector2(200f, 22f), Appeal, "フルボイス");
        // Sits under the voice mark, its top at y 1 and the mark's bottom at 9, so both can show
        // at once. The price text is its child and appears and disappears with it.
        var balloon = Box(root, "FinishEventUnlockBalloonIcon", new Vector2(230f, -16f), new Vector2(200f, 34f), Balloon, active: false).Owner;
        var priceText = TextView(balloon, "FinishEventUnlockText", Vector2.Zero, new Vector2(196f, 30f), 16, Sulvex.TextView.TextAlign.Center);
        // The container gives the lock's place at the right edge; the lock itself is built
        // inactive at the root's centre, and the cell gets a reference to each. At 40 square the
        // lock fits the 44 square container with 2 to spare on each side.
        var lockHolder = Holder(root, "LockIconContainer", new Vector2(330f, 0f), new Vector2(44f, 44f)).Owner;
        var lockIcon = Box(root, "LockIconPrefab", Vector2.Zero, new Vector2(40f, 40f), Closed, active: false).Owner;
        Text(lockIcon, "Label", Vector2.Zero, new Vector2(40f, 40f), 14, TextAnchor.MiddleCenter, "鍵", Paper);
        // The animator sits on the lock node, not on the cell or container, so it goes wherever
        // the lock goes. The controller is only referred to by the name StorySelectCellsFamily
        // gives it; this family does not write that asset.
        lockIcon.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(StorySelectCellsFamily.LockAnimation));
        var holder = Holder(root, "NewIcon", new Vector2(330f, 26f), new Vector2(56f, 26f)).Owner;
        var badge = NewBadge(root);
        // Added after the other children so that it covers them all: black at 0.35 leaves 65
        // percent of the colours beneath. It is not a raycast target, so although it spans the
        // cell it takes no pointer input. Unlike the appeal background it is not built inactive,
        // so the cell has to hide it when it is not wanted.
        var mask = Box(root, "Mask", Vector2.Zero, EpisodeSize, new Color(0f, 0f, 0f, 0.35f)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        // Nodes the cell shows, hides or fills are bound as objects, hence the Owner calls above;
        // the button and the two texts are bound as components.
        root.AddComponent<EventStoryEpisodeCell>()
            .Set(nameof(EventStoryEpisodeCell.Background), TemplateValue.Reference(background))
            .Set(nameof(EventStoryEpisodeCell.AppealBackground), TemplateValue.Reference(appeal))
            .Set(nameof(EventStoryEpisodeCell.CellButton), TemplateValue.Reference(button))
            .Set(nameof(EventStoryEpisodeCell.LockIconPrefab), TemplateValue.Reference(lockIcon))
            .Set(nameof(EventStoryEpisodeCell.LockIconContainer), TemplateValue.Reference(lockHolder))
            .Set(nameof(EventStoryEpisodeCell.FullVoiceIcon), TemplateValue.Reference(voice))
            .Set(nameof(EventStoryEpisodeCell.FinishEventUnlockBalloonIcon), TemplateValue.Reference(balloon))
            .Set(nameof(EventStoryEpisodeCell.FinishEventUnlockText), TemplateValue.Reference(priceText))
            .Set(nameof(EventStoryEpisodeCell.EpisodeText), TemplateValue.Reference(name))
            .Set(nameof(EventStoryEpisodeCell.NewIconPrefab), TemplateValue.Reference(badge))
            .Set(nameof(EventStoryEpisodeCell.NewIcon), TemplateValue.Reference(holder))
            .Set(nameof(EventStoryEpisodeCell.Mask), TemplateValue.Reference(mask));
    }

    // A small coloured mark with its word, hidden until the cell shows it.
    private static TemplateObject Mark(TemplateObject root, string name, Vector2 position, Color color, string word)
    {
        var mark = Box(root, name, position, new Vector2(110f, 26f), color, active: false).Owner;
        Text(mark, "Label", Vector2.Zero, new Vector2(110f, 26f), 15, TextAnchor.MiddleCenter, word, Paper);
        return mark;
    }
}
