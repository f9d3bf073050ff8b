using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.CardList;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The lesson screens: the base list (a tab per kind top left, sort and filter top right, the grid of thumbnails and
/// the help button) and the hub (the base card on the left with its name and detail button, the tabs and the
/// panel of the kind shown on the right, its bottom bar under it).
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference under the scene's title bar; the tutorial's guide finds the cells and panels by these names.</remarks>
internal static class LessonScreensLayout
{
    /// <summary>The tabs' labels, in the order of the lesson kinds.</summary>
    public static readonly string[] TabLabels = ["レッスン", "特別レッスン", "クラウンチャレンジ"];

    /// <summary>The names of the kinds' panels, in the order of the kinds.</summary>
    public static readonly string[] PanelNames = ["Lesson", "SpecialLesson", "CrownChallenge"];

    private static readonly Vector2 TabSize = new(170f, 44f);
    private static readonly Vector2 CardSize = new(240f, 336f);
    private static readonly Vector2 GridSize = new(1000f, 400f);
    private static readonly Color Panel = new(0.1f, 0.12f, 0.22f, 0.7f);

    /// <summary>Authors the base list's nodes and view on <paramref name="node"/>.</summary>
    public static TemplateComponent AuthorBaseList(TemplateObject node)
    {
        var (group, tabs) = TabRow(node, new Vector2(-300f, 195f));
        var control = UserCardListLayout.ControlButton(node, new Vector2(340f, 195f));
        var container = Holder(node, "CardList", new Vector2(0f, -40f), GridSize).Owner.AddChild("Container");
        Stretch(container);
        var list = TileList(container, "CardThumbnailList", Vector2.Zero, GridSize, CardThumbnail.DefaultSize, new Vector2(12f, 12f));
        var message = Text(node, "EmptyMessageText", new Vector2(0f, -40f), new Vector2(600f, 40f), 22, TextAnchor.MiddleCenter, ink: Color.White);
        message.Owner.Active = false;
        var help = Button(node, "HelpButton", new Vector2(510f, 250f), new Vector2(90f, 40f), "ヘルプ");
        return node.AddComponent<CompoundLessonBaseCardSelect>()
            .Set(nameof(CompoundLessonBaseCardSelect.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(CompoundLessonBaseCardSelect.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set(nameof(CompoundLessonBaseCardSelect.CardList), TemplateValue.Reference(list))
            .Set(nameof(CompoundLessonBaseCardSelect.CardListControlButton), TemplateValue.Reference(control))
            .Set(nameof(CompoundLessonBaseCardSelect.EmptyMessageText), TemplateValue.Reference(message))
            .Set(nameof(CompoundLessonBaseCardSelect.HelpButton), TemplateValue.Reference(help));
    }

    /// <summary>Authors the hub's nodes and view on <paramref name="node"/>; the kinds' panels are left for their own views.</summary>
    public static TemplateComponent AuthorHub(TemplateObject node)
    {
        var container = node.AddChild("Container");
        Stretch(container);
        var cardRect = Holder(container, "CardContainer", new Vector2(-400f, -10f), CardSize);
        var card = cardRect.Owner;
        var name = Text(container, "CardNameText", new Vector2(-400f, -200f), new Vector2(300f, 30f), 20, TextAnchor.MiddleCenter, ink: Color.White);
        var detail = Button(container, "DetailButton", new Vector2(-400f, -245f), new Vector2(160f, 44f), "詳細");
        var help = Button(container, "HelpButton", new Vector2(510f, 250f), new Vector2(90f, 40f), "ヘルプ");
        var (group, tabs) = TabRow(container, new Vector2(110f, 195f));
        // The bottom bars lie under the panels' execute and clear buttons, so they are drawn (and hit) first.
        var bottom = container.AddChild("BottomView");
        Stretch(bottom);
        var top = container.AddChild("TopView");
        Stretch(top);
        var panels = PanelNames.Select(each => Box(top, each, new Vector2(150f, 0f), new Vector2(760f, 330f), Panel, active: false).Owner).ToArray();
        var bars = PanelNames.Select(each => Box(bottom, each + "Bottom", new Vector2(150f, -230f), new Vector2(760f, 70f), Panel, active: false).Owner).ToArray();
        var lesson = AuthorLesson(panels[0], cardRect);
        var special = AuthorSpecialLesson(panels[1], cardRect);
        var crown = CrownPanelLayout.Author(panels[2]);
        return node.AddComponent<CompoundLessonCardSelect>()
            .Set(nameof(CompoundLessonCardSelect.CrownChallenge), TemplateValue.Reference(crown))
            .Set(nameof(CompoundLessonCardSelect.Lesson), TemplateValue.Reference(lesson))
            .Set(nameof(CompoundLessonCardSelect.SpecialLesson), TemplateValue.Reference(special))
            .Set(nameof(CompoundLessonCardSelect.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(CompoundLessonCardSelect.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set(nameof(CompoundLessonCardSelect.Panels), TemplateValue.Array([.. panels.Select(TemplateValue.Reference)]))
            .Set(nameof(CompoundLessonCardSelect.BottomBars), TemplateValue.Array([.. bars.Select(TemplateValue.Reference)]))
            .Set(nameof(CompoundLessonCardSelect.CardContainer), TemplateValue.Reference(card))
            .Set(nameof(CompoundLessonCardSelect.CardNameText), TemplateValue.Reference(name))
            .Set(nameof(CompoundLessonCardSelect.DetailButton), TemplateValue.Reference(detail))
            .Set(nameof(CompoundLessonCardSelect.HelpButton), TemplateValue.Reference(help));
    }

    /// <summary>
    /// The lesson panel: the level, abilities, skill and sub-skill previews along the top, the count and the sort and
    /// filter pair above the grid of materials, and the execute and clear buttons on the bottom bar below the panel.
    /// </summary>
    private static TemplateComponent AuthorLesson(TemplateObject panel, TemplateComponent card)
    {
        var textAnchor = Holder(panel, "TextEffectAnchor", new Vector2(-380f, 120f), new Vector2(10f, 10f));
        var (levelAfter, levelMax, expGauge, expNext, ability1, ability2, ability3, ability3Label) = LevelPreview(panel);
        var skillAfter = Value(panel, "SkillLevelAfterText", new Vector2(65f, 140f));
        var skillMax = Value(panel, "MaxSkillLevelText", new Vector2(125f, 140f));
        var skillGauge = Gauge(panel, "SkillGauge", new Vector2(95f, 118f), 150f);
        var skillNext = Small(panel, "SkillExpNextText", new Vector2(95f, 100f));
        var subSkill = Holder(panel, "SubSkillGroup", new Vector2(275f, 120f), new Vector2(180f, 70f)).Owner;
        var subAfter = Value(subSkill, "SubSkillLevelAfterText", new Vector2(-30f, 20f));
        var subMax = Value(subSkill, "MaxSubSkillLevelText", new Vector2(30f, 20f));
        var subGauge = Gauge(subSkill, "SubSkillGauge", Vector2.Zero, 150f);
        var subNext = Small(subSkill, "SubSkillExpNextText", new Vector2(0f, -20f));
        var unreleased = Text(panel, "UnreleasedSubSkillText", new Vector2(275f, 120f), new Vector2(180f, 60f), 16, TextAnchor.MiddleCenter, ink: Color.White);
        var count = Text(panel, "SelectedCountText", new Vector2(-300f, 62f), new Vector2(120f, 30f), 20, TextAnchor.MiddleCenter, ink: Color.White);
        var control = UserCardListLayout.ControlButton(panel, new Vector2(190f, 62f));
        var (selectable, message, executeButton) = Materials(panel);
        return panel.AddComponent<PowerupCardSelect>()
            .Set(nameof(PowerupCardSelect.CardListExecuteButton), TemplateValue.Reference(executeButton))
            .Set(nameof(PowerupCardSelect.MaterialList), TemplateValue.Reference(selectable))
            .Set(nameof(PowerupCardSelect.CardListControlButton), TemplateValue.Reference(control))
            .Set(nameof(PowerupCardSelect.LevelAfterText), TemplateValue.Reference(levelAfter))
            .Set(nameof(PowerupCardSelect.MaxLevelText), TemplateValue.Reference(levelMax))
            .Set(nameof(PowerupCardSelect.ExpNextText), TemplateValue.Reference(expNext))
            .Set(nameof(PowerupCardSelect.ExpGauge), TemplateValue.Reference(expGauge))
            .Set(nameof(PowerupCardSelect.Ability1Text), TemplateValue.Reference(ability1))
            .Set(nameof(PowerupCardSelect.Ability2Text), TemplateValue.Reference(ability2))
            .Set(nameof(PowerupCardSelect.Ability3Text), TemplateValue.Reference(ability3))
            .Set(nameof(PowerupCardSelect.Ability3Label), TemplateValue.Reference(ability3Label))
            .Set(nameof(PowerupCardSelect.SkillLevelAfterText), TemplateValue.Reference(skillAfter))
            .Set(nameof(PowerupCardSelect.MaxSkillLevelText), TemplateValue.Reference(skillMax))
            .Set(nameof(PowerupCardSelect.SkillExpNextText), TemplateValue.Reference(skillNext))
            .Set(nameof(PowerupCardSelect.SkillGauge), TemplateValue.Reference(skillGauge))
            .Set(nameof(PowerupCardSelect.SubSkillGroup), TemplateValue.Reference(subSkill))
            .Set(nameof(PowerupCardSelect.SubSkillLevelAfterText), TemplateValue.Reference(subAfter))
            .Set(nameof(PowerupCardSelect.MaxSubSkillLevelText), TemplateValue.Reference(subMax))
            .Set(nameof(PowerupCardSelect.SubSkillExpNextText), TemplateValue.Reference(subNext))
            .Set(nameof(PowerupCardSelect.SubSkillGauge), TemplateValue.Reference(subGauge))
            .Set(nameof(PowerupCardSelect.UnreleasedSubSkillText), TemplateValue.Reference(unreleased))
            .Set(nameof(PowerupCardSelect.EmptyMessageText), TemplateValue.Reference(message))
            .Set(nameof(PowerupCardSelect.SelectedCountText), TemplateValue.Reference(count))
            .Set(nameof(PowerupCardSelect.CardAnchor), TemplateValue.Reference(card))
            .Set(nameof(PowerupCardSelect.TextEffectAnchor), TemplateValue.Reference(textAnchor));
    }

    /// <summary>
    /// The special-lesson panel: the level and abilities, the star row with the level cap it would give and the reward
    /// along the top, the count above the grid of copies, and the execute and clear buttons on the bottom bar.
    /// </summary>
    private static TemplateComponent AuthorSpecialLesson(TemplateObject panel, TemplateComponent card)
    {
        var (levelAfter, levelMax, expGauge, expNext, ability1, ability2, ability3, ability3Label) = LevelPreview(panel);
        var stars = Holder(panel, "GradeStar", new Vector2(160f, 140f), new Vector2(240f, 30f)).Owner;
        var starRow = CardDetailFamily.StarRow(stars, CardDetailFamily.StarCount);
        var cap = Value(panel, "PreviewMaxLevelText", new Vector2(160f, 105f));
        var reward = Holder(panel, "RewardContainer", new Vector2(330f, 120f), new Vector2(70f, 70f));
        var count = Text(panel, "SelectedCountText", new Vector2(-300f, 62f), new Vector2(120f, 30f), 20, TextAnchor.MiddleCenter, ink: Color.White);
        var (selectable, message, executeButton) = Materials(panel);
        return panel.AddComponent<GradeupCardSelect>()
            .Set(nameof(GradeupCardSelect.CardListExecuteButton), TemplateValue.Reference(executeButton))
            .Set(nameof(GradeupCardSelect.MaterialList), TemplateValue.Reference(selectable))
            .Set(nameof(GradeupCardSelect.LevelAfterText), TemplateValue.Reference(levelAfter))
            .Set(nameof(GradeupCardSelect.MaxLevelText), TemplateValue.Reference(levelMax))
            .Set(nameof(GradeupCardSelect.ExpNextText), TemplateValue.Reference(expNext))
            .Set(nameof(GradeupCardSelect.ExpGauge), TemplateValue.Reference(expGauge))
            .Set(nameof(GradeupCardSelect.Ability1Text), TemplateValue.Reference(ability1))
            .Set(nameof(GradeupCardSelect.Ability2Text), TemplateValue.Reference(ability2))
            .Set(nameof(GradeupCardSelect.Ability3Text), TemplateValue.Reference(ability3))
            .Set(nameof(GradeupCardSelect.Ability3Label), TemplateValue.Reference(ability3Label))
            .Set(nameof(GradeupCardSelect.GradeStar), TemplateValue.Reference(starRow))
            .Set(nameof(GradeupCardSelect.PreviewMaxLevelText), TemplateValue.Reference(cap))
            .Set(nameof(GradeupCardSelect.RewardContainer), TemplateValue.Reference(reward))
            .Set(nameof(GradeupCardSelect.EmptyMessageText), TemplateValue.Reference(message))
            .Set(nameof(GradeupCardSelect.SelectedCountText), TemplateValue.Reference(count))
            .Set(nameof(GradeupCardSelect.CardAnchor), TemplateValue.Reference(card));
    }

    /// <summary>The level after over its cap, the exp gauge and text, and the three abilities with the third's label, on the panel's top left.</summary>
    internal static (TemplateComponent LevelAfter, TemplateComponent LevelMax, TemplateComponent ExpGauge, TemplateComponent ExpNext, TemplateComponent Ability1, TemplateComponent Ability2, TemplateComponent Ability3, TemplateComponent Ability3Label) LevelPreview(TemplateObject panel) =>
        (Value(panel, "LevelAfterText", new Vector2(-290f, 140f)), Value(panel, "MaxLevelText", new Vector2(-220f, 140f)),
            Gauge(panel, "ExpGauge", new Vector2(-250f, 118f), 180f), Small(panel, "ExpNextText", new Vector2(-250f, 100f)),
            Value(panel, "Ability1Text", new Vector2(-40f, 140f)), Value(panel, "Ability2Text", new Vector2(-40f, 118f)), Value(panel, "Ability3Text", new Vector2(-40f, 96f)),
            Box(panel, "Ability3Label", new Vector2(-110f, 96f), new Vector2(60f, 20f), Color.White));

    /// <summary>A panel's grid of materials, its empty message and its execute and clear pair, which sits on the bottom bar below the panel.</summary>
    private static (TemplateComponent List, TemplateComponent Message, TemplateComponent ExecuteButton) Materials(TemplateObject panel)
    {
        var selectable = SelectableGrid(panel, new Vector2(0f, -62f), new Vector2(740f, 200f), 8f);
        var message = Text(panel, "EmptyMessageText", new Vector2(0f, -62f), new Vector2(600f, 40f), 22, TextAnchor.MiddleCenter, ink: Color.White);
        message.Owner.Active = false;
        return (selectable, message, ExecuteBar(panel, new Vector2(250f, -230f), new Vector2(80f, -230f)));
    }

    /// <summary>A pickable grid of card thumbnails named as the guide finds it.</summary>
    internal static TemplateComponent SelectableGrid(TemplateObject parent, Vector2 position, Vector2 size, float spacing)
    {
        var list = TileList(parent, "CardThumbnailList", position, size, CardThumbnail.DefaultSize, new Vector2(spacing, spacing));
        return list.Owner.AddComponent<SelectableTileList>().Set(nameof(SelectableTileList.TileView), TemplateValue.Reference(list));
    }

    /// <summary>The execute and clear pair under "CardListExecuteButton/ButtonExecute|ButtonClear", the execute text left for the view.</summary>
    internal static TemplateComponent ExecuteBar(TemplateObject parent, Vector2 executePosition, Vector2 clearPosition)
    {
        var bar = parent.AddChild("CardListExecuteButton");
        Stretch(bar);
        var execute = Button(bar, "ButtonExecute", executePosition, new Vector2(200f, 52f), string.Empty);
        var clear = Button(bar, "ButtonClear", clearPosition, new Vector2(100f, 52f), "クリア");
        return bar.AddComponent<CardListExecuteButton>()
            .Set(nameof(CardListExecuteButton.ExecuteButton), TemplateValue.Reference(execute))
            .Set(nameof(CardListExecuteButton.CancelButton), TemplateValue.Reference(clear));
    }

    internal static TemplateComponent Value(TemplateObject parent, string name, Vector2 position) =>
        Text(parent, name, position, new Vector2(60f, 25f), 18, TextAnchor.MiddleCenter, ink: Color.White);

    internal static TemplateComponent Small(TemplateObject parent, string name, Vector2 position) =>
        Text(parent, name, position, new Vector2(170f, 20f), 14, TextAnchor.MiddleCenter, ink: Color.White);

    // A bar filled from the left, over a dim track of the same size.
    private static TemplateComponent Gauge(TemplateObject parent, string name, Vector2 position, float width)
    {
        var track = Box(parent, name + "Track", position, new Vector2(width, 10f), new Color(0f, 0f, 0f, 0.4f)).Owner;
        var fill = Box(track, name, Vector2.Zero, new Vector2(width, 10f), new Color(0.3f, 0.7f, 1f));
        return fill.Set(nameof(Image.Type), TemplateValue.Of(ImageType.Filled))
            .Set(nameof(Image.FillMethod), TemplateValue.Of(FillMethod.Horizontal));
    }

    private static (TemplateComponent Group, TemplateComponent[] Toggles) TabRow(TemplateObject parent, Vector2 position)
    {
        var row = Holder(parent, "Tabs", position, new Vector2((TabSize.X + 10f) * TabLabels.Length, TabSize.Y)).Owner;
        var group = row.AddComponent<TolvaneToggleGroup>();
        var toggles = TabLabels.Select((label, i) =>
            Button(row, PanelNames[i] + "Tab", new Vector2((i - 1) * (TabSize.X + 10f), 0f), TabSize, label).Owner.AddComponent<ColorToggle>()).ToArray();
        return (group, toggles);
    }
}
