/*
 * Builds the parts of the profile screens as template objects. A caller makes a pane with Pane and
 * hands it to one of the pane methods, which adds the children from fixed offsets, attaches the
 * view component to the pane itself and stores references to those children in the component's
 * fields. The component comes back so that the caller can set or refer to more. Rows and cells are
 * built the same way one level down, by private helpers that return their own component. Nothing
 * is kept between calls; the link to AddHeartArt is by sprite name, so the heart pictures must be
 * written under the names HeartLinkCell refers to.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Idol;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Social;

/// <summary>
/// The panes the profile screens are made of, placed in a 740 x 400 pane whose top band is left to the pane's own tabs
/// or its publish switch: the profile tabs, the heart links, the love grids, the live records and the most-used idols.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
internal static class ProfilePaneTemplates
{
    /// <summary>
    /// Offsets inside a pane count from its centre, so the usable range is -370 to 370 across and
    /// -200 to 200 up. A list row at x -185 and 350 wide, for example, spans -360 to -10 and stays
    /// in the left half.
    /// </summary>
    public static readonly Vector2 PaneSize = new(740f, 400f);

    /// <summary>
    /// These names are used twice: AddHeartArt writes sprites under them and HeartLinkCell refers
    /// to them as assets. Both sides go through the constants, so a change here keeps them in step.
    /// </summary>
    public const string HeartSprite = HeartArt + "Heart";
    public const string OverlayHeartSprite = HeartArt + "OverlayHeart";
    public const string HeartBaseSprite = HeartArt + "HeartBase";

    private const string HeartArt = "Default/Textures/UI/HeartLink/";
    /// <summary>
    /// Five hearts at a step of 24 and a width of 20 take 116 units, which fits the 130 wide rank
    /// container of a cell. Six would need 140.
    /// </summary>
    private const int Hearts = 5;
    /// <summary>
    /// LovePane divides the grid size by this and then scales the grid down by it, so the grid
    /// still covers its intended area while the tiles in it shrink to 45 percent.
    /// </summary>
    private const float LoveScale = 0.45f;

    private static readonly Color PaneFace = new(0.96f, 0.96f, 0.99f, 0.92f);
    private static readonly Color RowFace = new(0.9f, 0.92f, 0.97f);
    private static readonly Color TabFace = new(0.85f, 0.9f, 0.95f);
    /// <summary>
    /// The order sets both the rows from top to bottom and the order of the DifficultyInfos array.
    /// The five rows end at y -108; a sixth would reach -148 and run into the total line, whose top
    /// is at -147.
    /// </summary>
    private static readonly string[] Difficulties = ["EASY", "NORMAL", "HARD", "PRO", "MASTER"];

    /// <summary>The heart pictures the heart-link cells take their sprites from.</summary>
    public static void AddHeartArt(AssetBundleWriter writer)
    {
        (string Sprite, Color Colour)[] hearts = [(HeartSprite, new Color(1f, 0.4f, 0.6f)), (OverlayHeartSprite, new Color(0.95f, 0.75f, 0.2f)), (HeartBaseSprite, new Color(0.8f, 0.8f, 0.85f))];
        foreach (var (sprite, colour) in hearts)
        {
            // The texture is stored under the sprite's name plus .png and the sprite looks it up
            // by that same string, so the two must match. The rectangle covers the whole 4 x 4
            // picture; being one flat colour, it can be stretched to a heart's size without
            // visible loss.
            writer.AddTexture(sprite + ".png", Packs.DemoPicture.Flat(4, 4, colour))
                .AddSprite(sprite, sprite + ".png", new Rect(0, 0, 4, 4), Centre);
        }
    }

    /// <summary>An empty pane, shown or hidden.</summary>
    public static TemplateObject Pane(TemplateObject parent, string name, Vector2 position, bool active) =>
        Box(parent, name, position, PaneSize, PaneFace, active).Owner;

    /// <summary>A row of tabs, each a colour toggle with its button, centred on <paramref name="position"/>.</summary>
    public static (TemplateComponent Group, TemplateComponent[] Toggles, TemplateComponent[] Buttons) TabRow(TemplateObject parent, string name, Vector2 position, IReadOnlyList<string> texts, float width)
    {
        // Each tab takes its width plus a gap of 8, so two tabs of 150 give a row of 316. An empty
        // list gives a row of no width, the group and two empty arrays.
        var row = Holder(parent, name, position, new Vector2(texts.Count * (width + 8f), 44f)).Owner;
        // The toggles are not tied to the group here. Both are returned, and LivePane stores them
        // side by side in its component.
        var group = row.AddComponent<TolvaneToggleGroup>();
        var toggles = new TemplateComponent[texts.Count];
        var buttons = new TemplateComponent[texts.Count];
        for (var i = 0; i < texts.Count; i++)
        {
            // Subtracting half of the last index centres the tabs on the row: with two tabs of
            // width 150 the factors are -0.5 and 0.5, so they sit at x -79 and 79.
            var face = Box(row, "Tab" + i, new Vector2((i - ((texts.Count - 1) / 2f)) * (width + 8f), 0f), new Vector2(width, 40f), TabFace);
            face.Owner.AddComponent<SimpleButtonTransition>();
            // Button, transition and toggle share the object that holds the tab's face. The
            // returned arrays follow the order of the texts, so index i means the same tab in
            // both.
            buttons[i] = face.Owner.AddComponent<SimpleButton>();
            Text(face.Owner, "Label", Vector2.Zero, new Vector2(width, 40f), 18, TextAnchor.MiddleCenter, texts[i]);
            toggles[i] = face.Owner.AddComponent<ColorToggle>();
        }

        return (group, toggles, buttons);
    }

    /// <summary>The heart-link tab: one cell per idol but the favourite card's, three to a row.</summary>
    public static TemplateComponent HeartLinkPane(TemplateObject pane)
    {
        var cells = Master.IdolSample.IdolCount - 1;
        // The size is worked out from the grid: three cells of 234 and two gaps of 9 make 720, and
        // five rows of 64 with four gaps of 6 make 344. More than 15 cells would run below the
        // container. Its top lies at y 157, which leaves the band above to the tabs.
        var container = Holder(pane, "CellContainer", new Vector2(0f, -15f), new Vector2(720f, 344f)).Owner;
        container.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(new Vector2(234f, 64f)))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(9f, 6f)))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedColumnCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(3));
        for (var i = 0; i < cells; i++)
        {
            // The grid places the cells, so the order of creation is the reading order and the
            // zero offset a cell gives itself has no effect here.
            HeartLinkCell(container, "HeartLinkCell" + i);
        }

        // The component gets the container alone, not the cells, so the cells have to remain
        // direct children of it to be found from there.
        return pane.AddComponent<Tolvane.View.HeartLink>().Set(nameof(Tolvane.View.HeartLink.CellContainer), TemplateValue.Reference(container));
    }

    /// <summary>The love tab: one grid of idol tiles per idol group, the tiles drawn small.</summary>
    public static TemplateComponent LovePane(TemplateObject pane, int groups)
    {
        // The groups share the 340 units from y 155 down to -185. Three groups get about 113.3
        // each and are centred at about 98.3, -15 and -128.3. With zero groups the float division
        // does not throw, and the empty range below then builds no grid.
        var height = 340f / groups;
        // The lambda creates child objects as a side effect, so ToArray at the end matters: it
        // runs the lambda once per group, before the array is read. Left lazy, each new pass over
        // the sequence would add the grids again.
        var grids = Enumerable.Range(0, groups).Select(g =>
        {
            // The position is in the pane's units and is not divided, because a scale on the grid
            // does not move the grid itself. The size is: 720 / 0.45 gives 1600 units inside,
            // which show as 720 in the pane.
            var grid = Holder(pane, "GridContainer" + g, new Vector2(0f, 155f - (height * (g + 0.5f))), new Vector2(720f, height) / LoveScale)
                .Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(LoveScale, LoveScale, 1f)));
            // Cell size and spacing are in the grid's enlarged units, so the tiles keep their full
            // design size here and a gap of 16 shows as 7.2.
            grid.Owner.AddComponent<GridLayoutGroup>()
                .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(Card.CardPictureFamily.IdolTileSize))
                .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(16f, 16f)))
                .Set(nameof(LayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter));
            return grid;
        }).ToArray();
        return pane.AddComponent<UserLove>().Set(nameof(UserLove.GridContainers), TemplateValue.Array([.. grids.Select(TemplateValue.Reference)]));
    }

    /// <summary>The live tab with its own two tabs; the newer form's counts carry their unit.</summary>
    public static TemplateComponent LivePane<TPane, TRank, TInfo>(TemplateObject pane, int rankRows)
        where TPane : UserLiveBase<TRank, TInfo>
        where TRank : LiveClearRanking
        where TInfo : LiveDifficultyInfo
    {
        // The row is 316 wide and 44 high, so it spans x -358 to -42 and y 156 to 200, the pane's
        // top band. The buttons are dropped since the live component takes the toggles and the
        // group.
        var (tabs, toggles, _) = TabRow(pane, "LiveTabs", new Vector2(-200f, 178f), ["全ライブ", "通常ライブ"], 150f);
        var rankingLabel = Text(pane, "LiveClearRankingLabel", new Vector2(-185f, 135f), new Vector2(350f, 30f), 18, TextAnchor.MiddleLeft);
        // Rows are 40 high at a step of 44, starting at y 100. Six fit above the total line, the
        // last one ending at -140; a seventh would be centred at -164, on top of the total.
        var ranks = Enumerable.Range(0, rankRows).Select(i => RankRow<TRank>(pane, "ClearRank" + i, new Vector2(-185f, 100f - (i * 44f)))).ToArray();
        var recordLabel = Text(pane, "LiveClearRecordLabel", new Vector2(185f, 135f), new Vector2(350f, 30f), 18, TextAnchor.MiddleLeft);
        string[] heads = ["FULL PERFECT", "FULL COMBO", "CLEAR"];
        // The headings stand at x 165, 245 and 325. DifficultyRow puts its counts at -20, 60 and
        // 140 inside a row centred at 185, which gives the same three columns, so a change to one
        // set of offsets or to their order must be made in both.
        for (var c = 0; c < heads.Length; c++)
        {
            Text(pane, "Head" + c, new Vector2(165f + (c * 80f), 105f), new Vector2(80f, 24f), 12, TextAnchor.MiddleCenter, heads[c]);
        }

        var infos = Difficulties.Select((difficulty, i) => DifficultyRow<TInfo>(pane, "DifficultyInfo" + i, new Vector2(185f, 70f - (i * 40f)), difficulty)).ToArray();
        // The label is right-aligned and ends at x 20, the number is left-aligned and starts at
        // 30, so the two read as one line whatever their lengths.
        var totalLabel = Text(pane, "TotalClearCountLabel", new Vector2(-100f, -165f), new Vector2(240f, 36f), 20, TextAnchor.MiddleRight);
        var total = Text(pane, "TotalClearCount", new Vector2(100f, -165f), new Vector2(140f, 36f), 24, TextAnchor.MiddleLeft);
        // nameof yields just the member's plain name, so the names taken from UserLive serve
        // whichever TPane is attached, provided that type has members of those names.
        return pane.AddComponent<TPane>()
            .Set(nameof(UserLive.ClearRanks), TemplateValue.Array([.. ranks.Select(TemplateValue.Reference)]))
            .Set(nameof(UserLive.DifficultyInfos), TemplateValue.Array([.. infos.Select(TemplateValue.Reference)]))
            .Set(nameof(UserLive.LiveClearRankingLabel), TemplateValue.Reference(rankingLabel))
            .Set(nameof(UserLive.LiveClearRecordLabel), TemplateValue.Reference(recordLabel))
            .Set(nameof(UserLive.TotalClearCountLabel), TemplateValue.Reference(totalLabel))
            .Set(nameof(UserLive.TotalClearCount), TemplateValue.Reference(total))
            .Set(nameof(UserLive.Tabs), TemplateValue.Reference(tabs))
            .Set(nameof(UserLive.TabToggles), TemplateValue.Array([.. toggles.Select(TemplateValue.Reference)]));
    }

    /// <summary>The newer form's most-used idols tab: the top idols large with their pictures, the others in three columns of small rows.</summary>
    public static TemplateComponent UseIdolRankingPane(TemplateObject pane, int richRows, int liteRows)
    {
        // Cards are 230 wide at a step of 240 and centred as a group: three stand at x -240, 0 and
        // 240 and span 710 of the pane's 740. Four would be wider than the pane.
        var rich = Enumerable.Range(0, richRows).Select(i => RichRow(pane, "HighUseIdolRank" + i, new Vector2((i - ((richRows - 1) / 2f)) * 240f, 70f))).ToArray();
        // The remainder picks the column and the integer division the line, so row 4 lands in the
        // middle column of the second line, at x 0 and y -80. Four lines, or twelve rows, fit; a
        // fifth would end at -218, below the pane's edge at -200.
        var lite = Enumerable.Range(0, liteRows).Select(i => LiteRow<UseIdolRankLite>(pane.AddChild("LowUseIdolRank" + i), new Vector2(((i % 3) - 1f) * 240f, -40f - (i / 3 * 40f)))).ToArray();
        return pane.AddComponent<Tolvane.View.UseIdolRankingPane>()
            .Set(nameof(Tolvane.View.UseIdolRankingPane.HighUseIdolRankList), TemplateValue.Array([.. rich.Select(TemplateValue.Reference)]))
            .Set(nameof(Tolvane.View.UseIdolRankingPane.LowUseIdolRankList), TemplateValue.Array([.. lite.Select(TemplateValue.Reference)]));
    }

    /// <summary>A row of the older profile tab's most-used idols: the picture, the rank and the count.</summary>
    public static TemplateComponent UseIdolRankRow(TemplateObject parent, string name, Vector2 position)
    {
        // The picture takes the left half, from x -100 to -10, and both labels the right, from -5
        // to 105. There is no name and no unit label here, unlike in the rows LiteRow builds.
        var row = Box(parent, name, position, new Vector2(220f, 110f), RowFace).Owner;
        var thumbnail = Holder(row, "ThumbnailContainer", new Vector2(-55f, 0f), new Vector2(90f, 90f));
        var rank = Text(row, "Rank", new Vector2(50f, 20f), new Vector2(110f, 30f), 20, TextAnchor.MiddleCenter);
        var count = Text(row, "UseCount", new Vector2(50f, -20f), new Vector2(110f, 30f), 18, TextAnchor.MiddleCenter);
        return row.AddComponent<UseIdolRank>()
            .Set(nameof(UseIdolRank.ThumbnailContainer), TemplateValue.Reference(thumbnail))
            .Set(nameof(UseIdolRank.Rank), TemplateValue.Reference(rank))
            .Set(nameof(UseIdolRank.UseCount), TemplateValue.Reference(count));
    }

    /// <summary>A sticker holder of the sticker's design size.</summary>
    public static TemplateComponent StickerContainer(TemplateObject parent, string name, Vector2 position) =>
        Box(parent, name, position, new Vector2(224f, 88f), RowFace).Owner.UseTransform(typeof(RectTransform));

    /// <summary>A single-line or multi-line text input on a white field.</summary>
    public static TemplateComponent Field(TemplateObject parent, string name, Vector2 position, Vector2 size, InputLineType lines)
    {
        var field = Box(parent, name, position, size, Color.White).Owner;
        // The text is inset by 12 at the sides and 4 at top and bottom. A single line is centred
        // vertically; any other line type starts at the top so that the text grows downwards.
        var text = Text(field, "Text", Vector2.Zero, size - new Vector2(24f, 8f), 20, lines == InputLineType.SingleLine ? TextAnchor.MiddleLeft : TextAnchor.UpperLeft);
        return field.AddComponent<InputField>()
            .Set(nameof(InputField.TextComponent), TemplateValue.Reference(text))
            .Set(nameof(InputField.LineType), TemplateValue.Of(lines));
    }

    /// <summary>One pair cell of <paramref name="hearts"/> hearts under its rank container; the cell component is returned for the screen's own parts.</summary>
    internal static TemplateComponent HeartLinkCell(TemplateObject container, string name, int hearts = Hearts)
    {
        var cell = container.AddChild(name);
        // The size repeats the cell size of HeartLinkPane's grid. Inside the grid the grid's value
        // counts, elsewhere this one does, so change them together.
        Common.DialogFamily.Rect(cell, Centre, Centre, Vector2.Zero, new Vector2(234f, 64f));
        cell.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(RowFace));
        var picture = Holder(cell, "Picture", new Vector2(-85f, 0f), new Vector2(56f, 56f)).Owner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var rank = Holder(cell, "RankContainer", new Vector2(30f, 17f), new Vector2(130f, 22f)).Owner;
        // The row of hearts starts out visible with the empty base picture. Five hearts stand at x
        // -48, -24, 0, 24 and 48; another count stays centred but must fit the container's 130
        // units.
        var images = Enumerable.Range(0, hearts).Select(i => HeartImage(rank, "Heart" + i, new Vector2((i - ((hearts - 1) / 2f)) * 24f, 0f), HeartBaseSprite, true)).ToArray();
        var templates = cell.AddChild("HeartTemplates");
        // The three sample hearts placed under this node are there to be referred to by the
        // component, not to be seen. The node is off and so is each heart in it, so turning on the
        // node alone would still show none.
        templates.Active = false;
        // The right side is stacked tightly: hearts from y 28 to 6, this line from 6 to -12 and
        // the next from -11 to -29, inside a cell that ends at -32.
        var total = Localized(cell, "TotalPoint", new Vector2(30f, -3f));
        var next = Localized(cell, "NextPoint", new Vector2(30f, -20f));
        // HeartImages holds the visible row from left to right, while the three single references
        // point at the hidden samples. The picture goes into the field named through AsyncImage.
        return cell.AddComponent<HeartLinkCell>()
            .Set(nameof(AsyncImage.Image), TemplateValue.Reference(picture))
            .Set(nameof(Tolvane.View.Idol.HeartLinkCell.TotalPoint), TemplateValue.Reference(total))
            .Set(nameof(Tolvane.View.Idol.HeartLinkCell.NextPoint), TemplateValue.Reference(next))
            .Set(nameof(Tolvane.View.Idol.HeartLinkCell.RankContainer), TemplateValue.Reference(rank))
            .Set(nameof(Tolvane.View.Idol.HeartLinkCell.HeartImage), TemplateValue.Reference(HeartImage(templates, "Heart", Vector2.Zero, HeartSprite, false)))
            .Set(nameof(Tolvane.View.Idol.HeartLinkCell.OverlayHeartImage), TemplateValue.Reference(HeartImage(templates, "OverlayHeart", Vector2.Zero, OverlayHeartSprite, false)))
            .Set(nameof(Tolvane.View.Idol.HeartLinkCell.HeartBaseImage), TemplateValue.Reference(HeartImage(templates, "HeartBase", Vector2.Zero, HeartBaseSprite, false)))
            .Set(nameof(Tolvane.View.Idol.HeartLinkCell.HeartImages), TemplateValue.Array([.. images.Select(TemplateValue.Reference)]));
    }

    /// <summary>
    /// Serves both the visible hearts of a cell and its hidden samples, the difference being the
    /// active flag. Raycasts are off so that a heart does not catch taps meant for what lies
    /// beneath.
    /// </summary>
    private static TemplateComponent HeartImage(TemplateObject parent, string name, Vector2 position, string sprite, bool active)
    {
        var heart = Holder(parent, name, position, new Vector2(20f, 20f)).Owner;
        heart.Active = active;
        return heart.AddComponent<Image>()
            .Set(nameof(Image.Sprite), TemplateValue.Asset(sprite))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    /// <summary>
    /// Sets up a LocalizedText by hand with a small font and the shared ink colour. No text is set,
    /// so the label is empty until the screen fills it.
    /// </summary>
    private static TemplateComponent Localized(TemplateObject parent, string name, Vector2 position)
    {
        var node = Holder(parent, name, position, new Vector2(150f, 18f)).Owner;
        return node.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(12))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    /// <summary>
    /// Builds one line of the clear ranking and fills the three fields of the base type. The
    /// columns meet edge to edge: rank from x -170 to -110, name to 100, count to 150, which leaves
    /// the last 25 units for the unit label.
    /// </summary>
    private static TemplateComponent RankRow<TRank>(TemplateObject parent, string name, Vector2 position)
        where TRank : LiveClearRanking
    {
        var row = Box(parent, name, position, new Vector2(350f, 40f), RowFace).Owner;
        var rank = Text(row, "Rank", new Vector2(-140f, 0f), new Vector2(60f, 36f), 18, TextAnchor.MiddleCenter);
        var liveName = Text(row, "LiveName", new Vector2(-5f, 0f), new Vector2(210f, 36f), 16, TextAnchor.MiddleLeft);
        var count = Text(row, "ClearCount", new Vector2(125f, 0f), new Vector2(50f, 36f), 18, TextAnchor.MiddleRight);
        var component = row.AddComponent<TRank>()
            .Set(nameof(LiveClearRanking.Rank), TemplateValue.Reference(rank))
            .Set(nameof(LiveClearRanking.LiveName), TemplateValue.Reference(liveName))
            .Set(nameof(LiveClearRanking.ClearCount), TemplateValue.Reference(count));
        // The comparison is on the exact type, so the unit label is built for
        // LiveClearCountRanking itself and a type derived from it would not get one. The label
        // spans x 150 to 174, right behind the right-aligned count.
        if (typeof(TRank) == typeof(LiveClearCountRanking))
        {
            var suffix = Text(row, "ClearCountSuffix", new Vector2(162f, 0f), new Vector2(24f, 36f), 14, TextAnchor.MiddleLeft);
            component.Set(nameof(LiveClearCountRanking.ClearCountSuffix), TemplateValue.Reference(suffix));
        }

        return component;
    }

    /// <summary>
    /// Builds one line of the record table: a fixed difficulty name and three counts left empty for
    /// the screen to fill.
    /// </summary>
    private static TemplateComponent DifficultyRow<TInfo>(TemplateObject parent, string name, Vector2 position, string difficulty)
        where TInfo : LiveDifficultyInfo
    {
        var row = Box(parent, name, position, new Vector2(350f, 36f), RowFace).Owner;
        Text(row, "Difficulty", new Vector2(-120f, 0f), new Vector2(100f, 32f), 14, TextAnchor.MiddleLeft, difficulty);
        // The index ties each label to its meaning below: 0 is full perfect, 1 full combo and 2
        // clear, in the order of the headings in LivePane. The last label ends at x 175, exactly
        // the row's edge.
        var counts = Enumerable.Range(0, 3).Select(c => Text(row, "Count" + c, new Vector2(-20f + (c * 80f), 0f), new Vector2(70f, 32f), 18, TextAnchor.MiddleCenter)).ToArray();
        return row.AddComponent<TInfo>()
            .Set(nameof(LiveDifficultyInfo.FullPerfectCount), TemplateValue.Reference(counts[0]))
            .Set(nameof(LiveDifficultyInfo.FullComboCount), TemplateValue.Reference(counts[1]))
            .Set(nameof(LiveDifficultyInfo.ClearCount), TemplateValue.Reference(counts[2]));
    }

    /// <summary>
    /// Makes the box and the picture holder, then lets LiteRow add the labels and the component to
    /// the same object. The position passed on is not used, as LiteRow reads it for small rows
    /// alone.
    /// </summary>
    private static TemplateComponent RichRow(TemplateObject parent, string name, Vector2 position)
    {
        var node = Box(parent, name, position, new Vector2(230f, 170f), RowFace).Owner;
        var thumbnail = Holder(node, "ThumbnailContainer", new Vector2(0f, 15f), new Vector2(90f, 90f));
        return LiteRow<UseIdolRankRich>(node, Vector2.Zero, rich: true)
            .Set(nameof(UseIdolRankRich.ThumbnailContainer), TemplateValue.Reference(thumbnail));
    }

    /// <summary>The rank, name and count labels of a most-used idol row; a small row is a box of its own.</summary>
    private static TemplateComponent LiteRow<TRow>(TemplateObject node, Vector2 position, bool rich = false)
        where TRow : UseIdolRankLite
    {
        // A small row arrives as a bare child and gets its place and background here. A large one
        // already has both from RichRow, and repeating this would move and resize it and add a
        // second image.
        if (!rich)
        {
            Common.DialogFamily.Rect(node, Centre, Centre, position, new Vector2(236f, 36f));
            node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(RowFace));
        }

        // In a large row the labels go around the picture, which spans y -30 to 60: the rank at
        // its top edge, the name and the count below it, ending at the box's lower edge of -85. In
        // a small row they share one line, from the rank at x -115 to the unit ending at 108.
        var (rankAt, nameAt, countAt, suffixAt) = rich
            ? (new Vector2(-80f, 68f), new Vector2(0f, -48f), new Vector2(-10f, -72f), new Vector2(40f, -72f))
            : (new Vector2(-95f, 0f), new Vector2(-10f, 0f), new Vector2(76f, 0f), new Vector2(100f, 0f));
        var fontSize = rich ? 18 : 14;
        var rank = Text(node, "Rank", rankAt, new Vector2(rich ? 50f : 40f, 26f), fontSize, TextAnchor.MiddleCenter);
        var idolName = Text(node, "IdolName", nameAt, new Vector2(rich ? 210f : 140f, 26f), fontSize, TextAnchor.MiddleCenter);
        var count = Text(node, "UseCount", countAt, new Vector2(rich ? 50f : 28f, 26f), fontSize, TextAnchor.MiddleRight);
        var suffix = Text(node, "UseCountSuffix", suffixAt, new Vector2(16f, 26f), 12, TextAnchor.MiddleLeft);
        // TRow is UseIdolRankLite or derived from it, so these four fields exist in both forms;
        // RichRow adds the picture holder to the component returned here.
        return node.AddComponent<TRow>()
            .Set(nameof(UseIdolRankLite.Rank), TemplateValue.Reference(rank))
            .Set(nameof(UseIdolRankLite.IdolName), TemplateValue.Reference(idolName))
            .Set(nameof(UseIdolRankLite.UseCount), TemplateValue.Reference(count))
            .Set(nameof(UseIdolRankLite.UseCountSuffix), TemplateValue.Reference(suffix));
    }
}
