/*
 * Builds the node trees of the main story's chapter screen and episode list. Both methods start
 * with Header, which makes the left half and hands back its five components as a tuple, then add
 * their own list and controls on the right or below. Each ends by adding its view component and
 * setting the view's fields to the parts made before, so the wiring has to come last. The cell
 * heights are shared with the cell templates, which take their own size from them.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.Common;
using Tolvane.View.StorySelect;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using static ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;

namespace ContentBuilder.BuiltIn.StorySelect;

/// <summary>The main story's chapter screen and episode list: the chapter header on the left, the list on the right.</summary>
/// <remarks>Laid out on the 1136 x 640 reference, below the title bar and above the global menu.</remarks>
internal static class MainStoryScreens
{
    /// <summary>
    /// Used for the list's rows here and for the height of the part cell's template, so both change
    /// together. The same holds for EpisodeCellHeight and the main story's episode cell.
    /// </summary>
    public const float PartCellHeight = 96f;
    public const float EpisodeCellHeight = 72f;

    /// <summary>
    /// About ListPosition this spans x -10 to 510 and y -200 to 180. The part cells are 500 wide,
    /// so they leave 20 units of the width free.
    /// </summary>
    private static readonly Vector2 ListSize = new(520f, 380f);
    private static readonly Vector2 ListPosition = new(250f, -10f);
    private static readonly Color Shade = new(0.2f, 0.2f, 0.28f);

    public static TemplateComponent AuthorChapter(TemplateObject node)
    {
        var header = Header(node, "MainStoryChapter");
        var list = ScrollList(node, ListPosition, ListSize, PartCellHeight, 12f, "ListView Vertical");
        // The three buttons stand 205 apart, at x -470, -265 and -60, centred under the header.
        // Each is 180 wide, which leaves gaps of 25. "NextButton" reaches x 30, past the list's
        // left edge, but its top at -202 stays below the list's bottom at -200.
        var prev = LabeledButton(node, "PrevButton", new Vector2(-470f, -230f), new Vector2(180f, 56f), 18);
        var next = LabeledButton(node, "NextButton", new Vector2(-60f, -230f), new Vector2(180f, 56f), 18);
        // The two backgrounds and the text are children of the next button and have its size, so
        // they move with it. The view gets each as an object of its own, to switch between the
        // normal look and the one for a chapter not yet delivered.
        var nextBackground = Box(next.Owner, "NextButtonBackground", Vector2.Zero, new Vector2(180f, 56f), new Color(1f, 1f, 1f, 0.15f)).Owner;
        var undelivered = Box(next.Owner, "UndeliveredButtonBackground", Vector2.Zero, new Vector2(180f, 56f), Shade, active: false).Owner;
        var undeliveredText = Text(next.Owner, "UndeliveredText", Vector2.Zero, new Vector2(180f, 56f), 18, TextAnchor.MiddleCenter, "近日公開", Paper).Owner;
        // Hidden together with its background, so the button starts with the normal look. The text
        // helper is given no active flag here, so the object is switched off afterwards.
        undeliveredText.Active = false;
        // The caption is fixed here, unlike those of the previous and next buttons, whose labels
        // are left for the view to set.
        var select = Button(node, "SelectChapterButton", new Vector2(-265f, -230f), new Vector2(180f, 56f), "章選択");
        return node.AddComponent<MainStoryChapter>()
            .Set(nameof(MainStoryChapter.KeyCountLabel), TemplateValue.Reference(header.KeyCount))
            .Set(nameof(MainStoryChapter.ChapterText), TemplateValue.Reference(header.Chapter))
            .Set(nameof(MainStoryChapter.TitleText), TemplateValue.Reference(header.Title))
            .Set(nameof(MainStoryChapter.PartBackground), TemplateValue.Reference(header.Background))
            .Set(nameof(MainStoryChapter.StorySummaryText), TemplateValue.Reference(header.Summary))
            .Set(nameof(MainStoryChapter.ListView), TemplateValue.Reference(list))
            .Set(nameof(MainStoryChapter.PrevButton), TemplateValue.Reference(prev))
            .Set(nameof(MainStoryChapter.NextButton), TemplateValue.Reference(next))
            .Set(nameof(MainStoryChapter.SelectChapterButton), TemplateValue.Reference(select))
            .Set(nameof(MainStoryChapter.NextButtonBackground), TemplateValue.Reference(nextBackground))
            .Set(nameof(MainStoryChapter.UndeliveredButtonBackground), TemplateValue.Reference(undelivered))
            .Set(nameof(MainStoryChapter.UndeliveredText), TemplateValue.Reference(undeliveredText));
    }

    public static TemplateComponent AuthorEpisode(TemplateObject node)
    {
        var header = Header(node, "MainStoryEpisode");
        // The right column shares x 250 and the width 520, and its parts stack without overlap:
        // this text from y 216 to 184, the music text from 184 to 156, the list from 140 to -200
        // and the footer from -210 to -250. Making one taller means moving its neighbours.
        var idol = Text(node, "IdolText", new Vector2(250f, 200f), new Vector2(520f, 32f), 18, TextAnchor.MiddleLeft);
        var music = Text(node, "UnlockMusicText", new Vector2(250f, 170f), new Vector2(520f, 28f), 16, TextAnchor.MiddleLeft);
        var list = ScrollList(node, new Vector2(250f, -30f), new Vector2(520f, 340f), EpisodeCellHeight, 10f, "FixedAreaListView");
        // The view gets the footer as an object, and the hint is its child, so switching the
        // footer off takes the hint with it.
        var footer = Box(node, "Footer", new Vector2(250f, -230f), new Vector2(520f, 40f), Shade).Owner;
        Text(footer, "Hint", Vector2.Zero, new Vector2(500f, 40f), 16, TextAnchor.MiddleCenter, "ストーリーキーはライブで手に入ります", Paper);
        return node.AddComponent<MainStoryEpisode>()
            .Set(nameof(MainStoryEpisode.KeyCountLabel), TemplateValue.Reference(header.KeyCount))
            .Set(nameof(MainStoryEpisode.ChapterText), TemplateValue.Reference(header.Chapter))
            .Set(nameof(MainStoryEpisode.TitleText), TemplateValue.Reference(header.Title))
            .Set(nameof(MainStoryEpisode.PartBackground), TemplateValue.Reference(header.Background))
            .Set(nameof(MainStoryEpisode.StorySummaryText), TemplateValue.Reference(header.Summary))
            .Set(nameof(MainStoryEpisode.ListView), TemplateValue.Reference(list))
            .Set(nameof(MainStoryEpisode.IdolText), TemplateValue.Reference(idol))
            .Set(nameof(MainStoryEpisode.UnlockMusicText), TemplateValue.Reference(music))
            .Set(nameof(MainStoryEpisode.Footer), TemplateValue.Reference(footer));
    }

    // The chapter's picture with its short name and title over it, the summary under it and the keys held in a corner.
    private static (TemplateComponent KeyCount, TemplateComponent Chapter, TemplateComponent Title, TemplateComponent Background, TemplateComponent Summary) Header(TemplateObject node, string name)
    {
        // The name is a prefix: "MainStoryChapter" gives the node "MainStoryChapterHeader".
        // Positions below count from this holder's centre, so the picture at (0, 90) lies at
        // (-265, 110) on the page.
        var header = Holder(node, name + "Header", new Vector2(-265f, 20f), new Vector2(500f, 400f)).Owner;
        var pictureNode = header.AddChild("PartBackground");
        Common.DialogFamily.Rect(pictureNode, Centre, Centre, new Vector2(0f, 90f), new Vector2(480f, 200f));
        // Catches no taps, since the picture is there to be looked at. The AsyncImage on the same
        // node draws through this RawImage, and it is the AsyncImage that the view receives as
        // PartBackground.
        var raw = pictureNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var background = pictureNode.AddComponent<AsyncImage>().Set(nameof(AsyncImage.Image), TemplateValue.Reference(raw));
        // Lies at y 152 to 188, within the picture's -10 to 190. The title below it spans -50 to
        // -10, so it begins right at the picture's lower edge, and the summary follows from -55
        // down to -145.
        var chapter = Text(header, "ChapterText", new Vector2(-150f, 170f), new Vector2(160f, 36f), 22, TextAnchor.MiddleLeft);
        var title = Text(header, "TitleText", new Vector2(0f, -30f), new Vector2(480f, 40f), 26, TextAnchor.MiddleCenter);
        var summary = Localized(header, "StorySummaryText", new Vector2(0f, -100f), new Vector2(480f, 90f), 18);
        // The caption ends at x 170, where the number's box begins, and that box ends at 240,
        // flush with the picture's right edge. Both are right-aligned, so a longer number grows
        // towards the caption.
        Text(header, "KeyCaption", new Vector2(110f, 170f), new Vector2(120f, 32f), 16, TextAnchor.MiddleRight, "ストーリーキー");
        var keyCount = Localized(header, "KeyCountLabel", new Vector2(205f, 170f), new Vector2(70f, 32f), 22, alignment: TextAnchor.MiddleRight);
        return (keyCount, chapter, title, background, summary);
    }
}
