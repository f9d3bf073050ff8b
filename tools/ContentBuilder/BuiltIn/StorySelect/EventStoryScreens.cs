/*
 * Builds the node trees of the event story's two screens. AuthorChapter and AuthorEpisode each
 * take a screen's node, hang the parts on it through the shared layout helpers, then add the view
 * component and point its fields at those parts, so a part has to exist before the view is wired.
 * Both return the view component, which the scene passes on to its controller and entry point.
 * Toggle makes the pair of faces that Switch and Filter both rely on, and Filter also serves the
 * side story's card list. Nothing is kept between calls.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.StorySelect;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using static ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;

namespace ContentBuilder.BuiltIn.StorySelect;

/// <summary>The event story's chapter list with its period filter, and the episode list with the event title, the points held and the three switches.</summary>
/// <remarks>Laid out on the 1136 x 640 reference, below the title bar and above the global menu.</remarks>
public static class EventStoryScreens
{
    /// <summary>
    /// Goes to the list as its CellSize. With the spacing of 10, three rows take 3 * 120 + 2 * 10 =
    /// 380 of the list's 400 units.
    /// </summary>
    public const float ChapterCellHeight = 120f;
    public const float EpisodeCellHeight = 80f;

    private static readonly Color Shade = new(0.2f, 0.2f, 0.28f);
    private static readonly Color OnFace = new(0.95f, 0.55f, 0.3f);

    public static TemplateComponent AuthorChapter(TemplateObject node)
    {
        // The area is 760 wide about x 0, so it ends at 380; the filter button, 150 wide about
        // 460, starts at 385 and stays clear of it.
        var area = ScrolledArea(node, "ListView", new Vector2(0f, -20f), new Vector2(760f, 400f), new Color(0.94f, 0.95f, 0.97f, 0.85f));
        var list = area.AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(ChapterCellHeight))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(10f));
        // The message gets the same centre as the list, so it appears in the middle of the area
        // that is left empty when nothing matches.
        var (filter, toggle, message) = Filter(node, new Vector2(460f, 150f), new Vector2(0f, -20f));
        return node.AddComponent<EventStoryChapter>()
            .Set(nameof(EventStoryChapter.ListView), TemplateValue.Reference(list))
            .Set(nameof(EventStoryChapter.FilterButton), TemplateValue.Reference(filter))
            .Set(nameof(EventStoryChapter.FilterToggle), TemplateValue.Reference(toggle))
            .Set(nameof(EventStoryChapter.NotViewMessage), TemplateValue.Reference(message));
    }

    public static TemplateComponent AuthorEpisode(TemplateObject node)
    {
        var title = Text(node, "EventTitle", new Vector2(-250f, 170f), new Vector2(560f, 40f), 26, TextAnchor.MiddleLeft);
        // The caption is fixed text that no view field refers to. The number beside it is a text
        // of its own, so the view can replace it without rebuilding the caption.
        Text(node, "KeyCaption", new Vector2(-330f, 125f), new Vector2(220f, 30f), 16, TextAnchor.MiddleLeft, "イベントストーリーポイント");
        var keys = Localized(node, "EventStoryKeyLabel", new Vector2(-170f, 125f), new Vector2(120f, 30f), 20, alignment: TextAnchor.MiddleRight);
        // Spans x -500 to 260, which leaves the column of switches, 320 to 520, free on the right.
        var list = ScrollList(node, new Vector2(-120f, -70f), new Vector2(760f, 330f), EpisodeCellHeight, 8f, "FixedAreaListView");
        var help = Button(node, "HelpButton", new Vector2(460f, 170f), new Vector2(120f, 48f), "ヘルプ");
        var selectable = Switch(node, "UserSelectableToggle", new Vector2(420f, 80f), "選択ストーリー");
        var stage = Switch(node, "StageChangeToggle", new Vector2(420f, 10f), "舞台裏");
        // The button has no caption of its own, because the switch laid on it below brings one. It
        // has the switch's size, 200 x 56, so the faces cover it exactly.
        var voice = Button(node, "FullVoiceTrigger", new Vector2(420f, -60f), new Vector2(200f, 56f), string.Empty);
        // Not tappable, so the trigger underneath stays the one button of the pair. A second
        // button here would compete with it for the same tap. The view gets the two separately:
        // the trigger for the press, the toggle for the state.
        var voiceToggle = Switch(voice.Owner, "FullVoiceToggle", Vector2.Zero, "フルボイス", tappable: false);
        return node.AddComponent<EventStoryEpisode>()
            .Set(nameof(EventStoryEpisode.HelpButton), TemplateValue.Reference(help))
            .Set(nameof(EventStoryEpisode.UserSelectableToggle), TemplateValue.Reference(selectable))
            .Set(nameof(EventStoryEpisode.StageChangeToggle), TemplateValue.Reference(stage))
            .Set(nameof(EventStoryEpisode.FullVoiceTrigger), TemplateValue.Reference(voice))
            .Set(nameof(EventStoryEpisode.FullVoiceToggle), TemplateValue.Reference(voiceToggle))
            .Set(nameof(EventStoryEpisode.ListView), TemplateValue.Reference(list))
            .Set(nameof(EventStoryEpisode.EventStoryKeyLabel), TemplateValue.Reference(keys))
            .Set(nameof(EventStoryEpisode.EventTitle), TemplateValue.Reference(title));
    }

    /// <summary>A list's filter button with the toggle that shows an active filter, and the message shown while nothing matches.</summary>
    internal static (TemplateComponent Button, TemplateComponent Toggle, TemplateObject Message) Filter(TemplateObject node, Vector2 buttonAt, Vector2 messageAt)
    {
        var filter = LabeledButton(node, "FilterButton", buttonAt, new Vector2(150f, 52f), 18);
        Text(filter.Owner, "Caption", Vector2.Zero, new Vector2(150f, 52f), 18, TextAnchor.MiddleCenter, "絞り込み", Paper);
        var toggle = Toggle(filter.Owner, new Vector2(150f, 52f));
        var message = Text(node, "NotViewMessage", messageAt, new Vector2(600f, 40f), 22, TextAnchor.MiddleCenter, "条件に一致するストーリーはありません").Owner;
        // Starts hidden, so an unfiltered list doesn't open with the message over it. The object
        // is returned rather than its text component, since what changes is whether it is active.
        message.Active = false;
        return (filter, toggle, message);
    }

    // A switch: its on face over its off face, the caption above both; a tappable one carries the button that flips it.
    private static TemplateComponent Switch(TemplateObject parent, string name, Vector2 position, string caption, bool tappable = true)
    {
        var size = new Vector2(200f, 56f);
        var node = Holder(parent, name, position, size).Owner;
        // The faces go in before the caption, so that the caption comes later among the children
        // and lies over whichever face is active.
        var toggle = Toggle(node, size);
        Text(node, "Caption", Vector2.Zero, size, 18, TextAnchor.MiddleCenter, caption, Paper);
        // Without these two components the node only displays a state, and something else has to
        // take the tap.
        if (tappable)
        {
            node.AddComponent<SimpleButtonTransition>();
            node.AddComponent<SimpleButton>();
        }

        return toggle;
    }

    // The on and off faces a game-object toggle on the same object switches.
    private static TemplateComponent Toggle(TemplateObject node, Vector2 size)
    {
        // The faces start in step with IsOn = false below: "Off" is active and "On" is not. Change
        // one and the other must follow, or the first picture contradicts the toggle's value.
        var off = Box(node, "Off", Vector2.Zero, size, Shade).Owner;
        var on = Box(node, "On", Vector2.Zero, size, OnFace, active: false).Owner;
        return node.AddComponent<GameObjectToggle>()
            .Set(nameof(BasicToggle.IsOn), TemplateValue.Of(false))
            .Set(nameof(GameObjectToggle.OnStateGameObject), TemplateValue.Reference(on))
            .Set(nameof(GameObjectToggle.OffStateGameObject), TemplateValue.Reference(off));
    }
}
