using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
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
        var card = Holder(container, "CardContainer", new Vector2(-400f, -10f), CardSize).Owner;
        var name = Text(container, "CardNameText", new Vector2(-400f, -200f), new Vector2(300f, 30f), 20, TextAnchor.MiddleCenter, ink: Color.White);
        var detail = Button(container, "DetailButton", new Vector2(-400f, -245f), new Vector2(160f, 44f), "詳細");
        var help = Button(container, "HelpButton", new Vector2(510f, 250f), new Vector2(90f, 40f), "ヘルプ");
        var (group, tabs) = TabRow(container, new Vector2(110f, 195f));
        var top = container.AddChild("TopView");
        Stretch(top);
        var bottom = container.AddChild("BottomView");
        Stretch(bottom);
        var panels = PanelNames.Select(each => Box(top, each, new Vector2(150f, 0f), new Vector2(760f, 330f), Panel, active: false).Owner).ToArray();
        var bars = PanelNames.Select(each => Box(bottom, each + "Bottom", new Vector2(150f, -230f), new Vector2(760f, 70f), Panel, active: false).Owner).ToArray();
        return node.AddComponent<CompoundLessonCardSelect>()
            .Set(nameof(CompoundLessonCardSelect.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(CompoundLessonCardSelect.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set(nameof(CompoundLessonCardSelect.Panels), TemplateValue.Array([.. panels.Select(TemplateValue.Reference)]))
            .Set(nameof(CompoundLessonCardSelect.BottomBars), TemplateValue.Array([.. bars.Select(TemplateValue.Reference)]))
            .Set(nameof(CompoundLessonCardSelect.CardContainer), TemplateValue.Reference(card))
            .Set(nameof(CompoundLessonCardSelect.CardNameText), TemplateValue.Reference(name))
            .Set(nameof(CompoundLessonCardSelect.DetailButton), TemplateValue.Reference(detail))
            .Set(nameof(CompoundLessonCardSelect.HelpButton), TemplateValue.Reference(help));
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
