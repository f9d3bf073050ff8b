/*
 * Builds the board select screen as template data. Author hangs the swipe area, an empty card
 * grid, the no-match message, the top row of controls and the page row under the node it is given.
 * It then adds ContentBoardSelect to that same node, wires the parts into it by member name, and
 * returns it. No card cells are made here; the grid only fixes their size, gaps and column count.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.View.Card;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The board select screen: the skip-mode switch and the filter and sort buttons above a grid of two rows of seven
/// card cells, over a swipe area, with the page label between the page buttons beneath.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference, below the title bar's 80.</remarks>
internal static class ContentBoardSelectLayout
{
    private const float Spacing = 12f;
    private static readonly Vector2 GridCentre = new(0f, -10f);
    /// <summary>
    /// At x -150 and 150 the buttons span -210 to -90 and 90 to 210, so the 140 wide page label
    /// between them keeps 20 clear on either side.
    /// </summary>
    private static readonly Vector2 PageButtonSize = new(120f, 44f);

    public static TemplateComponent Author(TemplateObject node)
    {
        // Seven cells in a row have six gaps and two rows have one, so with a Spacing of 12 the
        // holder is 7 cell widths + 72 by 2 cell heights + 12.
        var gridSize = new Vector2((7 * ContentBoardFamily.CellSize.X) + (6 * Spacing), (2 * ContentBoardFamily.CellSize.Y) + Spacing);
        // The extra 60 by 20 lets a swipe start 30 beyond the grid's sides and 10 above or below
        // it; the alpha of 0.01 keeps the box all but invisible.
        var swipeArea = Box(node, "SwipeArea", GridCentre, gridSize + new Vector2(60f, 20f), new Color(1f, 1f, 1f, 0.01f)).Owner;
        // It waits inactive for the detector the screen gives it.
        swipeArea.Active = false;
        var swipe = swipeArea.AddComponent<SwipeGestureUmpire>();
        var gridNode = Holder(node, "LayoutGroup", GridCentre, gridSize).Owner;
        // The column count has to stay equal to the 7 in gridSize, or a full row would no longer
        // match the holder's width.
        gridNode.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(ContentBoardFamily.CellSize))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(Spacing, Spacing)))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedColumnCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(7));
        // The wording is fixed here, so the view is handed the node to show or hide rather than
        // the text.
        var message = Text(node, "MessageText", GridCentre, new Vector2(600f, 40f), 22, TextAnchor.MiddleCenter, "該当するカードがありません", Paper).Owner;
        message.Active = false;
        var control = UserCardListLayout.ControlButton(node, new Vector2(340f, 215f));
        // The button's own caption is empty because the On and Off boxes, both as large as the
        // button, carry the wording. OFF's is fixed here, while On's starts empty and its text is
        // wired to the view.
        var skipButton = Button(node, "UnlockSkipModeChangeButton", new Vector2(-330f, 215f), new Vector2(300f, 44f), string.Empty);
        var on = Box(skipButton.Owner, "On", Vector2.Zero, new Vector2(300f, 44f), new Color(0.95f, 0.5f, 0.65f)).Owner;
        var onText = Text(on, "OnText", Vector2.Zero, new Vector2(290f, 40f), 18, TextAnchor.MiddleCenter, string.Empty, Paper);
        var off = Box(skipButton.Owner, "Off", Vector2.Zero, new Vector2(300f, 44f), Face).Owner;
        Text(off, "OffText", Vector2.Zero, new Vector2(290f, 40f), 18, TextAnchor.MiddleCenter, "演出スキップ：OFF", Paper);
        var toggle = skipButton.Owner.AddComponent<GameObjectToggle>()
            .Set(nameof(GameObjectToggle.OnStateGameObject), TemplateValue.Reference(on))
            .Set(nameof(GameObjectToggle.OffStateGameObject), TemplateValue.Reference(off));
        var prev = Button(node, "PrevButton", new Vector2(-150f, -255f), PageButtonSize, "前へ");
        var next = Button(node, "NextButton", new Vector2(150f, -255f), PageButtonSize, "次へ");
        var page = Text(node, "PageText", new Vector2(0f, -255f), new Vector2(140f, 40f), 24, TextAnchor.MiddleCenter, string.Empty, Paper);
        return node.AddComponent<ContentBoardSelect>()
            .Set(nameof(ContentBoardSelect.CardListControlButton), TemplateValue.Reference(control))
            .Set(nameof(ContentBoardSelect.PageText), TemplateValue.Reference(page))
            .Set(nameof(ContentBoardSelect.NextButton), TemplateValue.Reference(next))
            .Set(nameof(ContentBoardSelect.PrevButton), TemplateValue.Reference(prev))
            .Set(nameof(ContentBoardSelect.SwipeUmpire), TemplateValue.Reference(swipe))
            .Set(nameof(ContentBoardSelect.LayoutGroup), TemplateValue.Reference(gridNode))
            .Set(nameof(ContentBoardSelect.MessageText), TemplateValue.Reference(message))
            .Set(nameof(ContentBoardSelect.UnlockSkipModeChangeButton), TemplateValue.Reference(skipButton))
            .Set(nameof(ContentBoardSelect.UnlockSkipModeChangeToggle), TemplateValue.Reference(toggle))
            .Set(nameof(ContentBoardSelect.UnlockSkipModeChangeToggleOnText), TemplateValue.Reference(onText));
    }
}
