/*
 * Assembles the whole story menu scene and supplies small builders that the other story screens
 * and cells import. AddTo registers Scene as the template; Scene makes the frame and the idol,
 * then one sub scene per screen, filled by AuthorTop or by the screen classes, then the header.
 * Last it adds the controllers and the entry point on the root, whose fields need the components
 * all those calls returned. NewBadge, LabeledButton and Localized are shared so that badges,
 * buttons and texts look alike everywhere.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.StorySelect;
using ContentBuilder.BuiltIn.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using StorySelectEntryPoint = Tolvane.View.StorySelect.EntryPoint;
using StorySelectLive2D = Tolvane.View.StorySelect.Live2D;

namespace ContentBuilder.BuiltIn.StorySelect;

/// <summary>
/// The story menu scene: the top with the favourite idol on the left and the three story buttons on the right, the main
/// chapter screen and the episode list, the side story's idol grid, card list and episode screen, the event story's chapter and episode lists, the title bar, the back button and the status bar, over the scene's own camera.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public sealed class StorySelectSceneFamily : IBuiltInFamily
{
    /// <summary>
    /// Both values are handed to the menu frame's idol builder, so the idol's size on the page
    /// depends on the two together.
    /// </summary>
    public const float IdolCameraSize = 5f;
    public const float IdolScale = 4f;

    private static readonly Color Backdrop = new(0.95f, 0.92f, 0.86f);
    private static readonly Color Badge = new(0.95f, 0.3f, 0.35f);
    private static readonly Vector2 StoryButtonSize = new(360f, 110f);

    public void AddTo(AssetBundleWriter writer)
    {
        // Fails early on a null writer, before the scene is registered.
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(StorySelectEntryPoint.TemplatePath, Scene);
    }

    /// <summary>The "new" badge's template, hidden where it lies under <paramref name="parent"/>.</summary>
    internal static TemplateObject NewBadge(TemplateObject parent)
    {
        // Only the box is switched off. The label under it stays active, so activating the badge
        // alone brings back both.
        var badge = Box(parent, "NewIconPrefab", Vector2.Zero, new Vector2(56f, 26f), Badge, active: false).Owner;
        Text(badge, "Label", Vector2.Zero, new Vector2(56f, 26f), 16, TextAnchor.MiddleCenter, "NEW", Paper);
        return badge;
    }

    /// <summary>A button whose label the view sets.</summary>
    internal static TemplateComponent LabeledButton(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize = 22)
    {
        // Face, transition and button share one node, and the label is its child at the same size.
        // The label is made before the button, because the button's Text refers to it. What comes
        // back is the button, whose Owner callers use to hang more on the node.
        var face = Box(parent, name, position, size, Face);
        face.Owner.AddComponent<SimpleButtonTransition>();
        var label = Localized(face.Owner, "Label", Vector2.Zero, size, fontSize, Paper);
        return face.Owner.AddComponent<SimpleButton>().Set(nameof(SimpleButton.Text), TemplateValue.Reference(label));
    }

    /// <summary>A text the view fills, catching no taps.</summary>
    internal static TemplateComponent Localized(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize, Color? ink = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var node = parent.AddChild(name);
        DialogFamily.Rect(node, Centre, Centre, position, size);
        // Wrapping keeps a long text within its width. Taps are let through, because these texts
        // often lie on a button, where they would otherwise catch the press meant for it. A null
        // ink stands for the default, Ink.
        return node.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(fontSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Label.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Wrap))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink ?? Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    private static void Scene(TemplateObject root)
    {
        // Comes first, because every screen below is built under this canvas and the entry point
        // needs the background controller.
        var (canvas, background) = MenuSceneFrame.AuthorGuided(root, Backdrop);
        // Built under the root, not the canvas. The top screen has a RawImage for the idol, and
        // the entry point gets this view separately.
        var live2D = MenuSceneFrame.AuthorIdol<StorySelectLive2D>(root, IdolCameraSize, IdolScale);

        var top = AuthorTop(SubScene(canvas, "StorySelectTop"));
        var chapter = MainStoryScreens.AuthorChapter(SubScene(canvas, "MainStoryChapter"));
        var episode = MainStoryScreens.AuthorEpisode(SubScene(canvas, "MainStoryEpisode"));
        var sideIdol = SideStoryScreens.AuthorIdol(SubScene(canvas, "SideStoryIdol"));
        var sideCard = SideStoryScreens.AuthorCard(SubScene(canvas, "SideStoryCard"));
        var sideEpisode = SideStoryScreens.AuthorEpisode(SubScene(canvas, "SideStoryEpisode"));
        var eventChapter = EventStoryScreens.AuthorChapter(SubScene(canvas, "EventStoryChapter"));
        var eventEpisode = EventStoryScreens.AuthorEpisode(SubScene(canvas, "EventStoryEpisode"));

        // Made after the screens, so the title, back button and status come later among the
        // canvas's children and lie over whichever screen is open.
        var (title, back, status) = MenuSceneFrame.AuthorHeader(canvas);

        // Each screen is listed twice: in this array for the controller and as a field of the
        // entry point below. A new screen has to be added in both places.
        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array([TemplateValue.Reference(top), TemplateValue.Reference(chapter), TemplateValue.Reference(episode), TemplateValue.Reference(sideIdol), TemplateValue.Reference(sideCard), TemplateValue.Reference(sideEpisode), TemplateValue.Reference(eventChapter), TemplateValue.Reference(eventEpisode)]));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<StorySelectEntryPoint>()
            .Set(nameof(StorySelectEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(StorySelectEntryPoint.Top), TemplateValue.Reference(top))
            .Set(nameof(StorySelectEntryPoint.MainChapter), TemplateValue.Reference(chapter))
            .Set(nameof(StorySelectEntryPoint.MainEpisode), TemplateValue.Reference(episode))
            .Set(nameof(StorySelectEntryPoint.SideIdol), TemplateValue.Reference(sideIdol))
            .Set(nameof(StorySelectEntryPoint.SideCard), TemplateValue.Reference(sideCard))
            .Set(nameof(StorySelectEntryPoint.SideEpisode), TemplateValue.Reference(sideEpisode))
            .Set(nameof(StorySelectEntryPoint.EventChapter), TemplateValue.Reference(eventChapter))
            .Set(nameof(StorySelectEntryPoint.EventEpisode), TemplateValue.Reference(eventEpisode))
            .Set(nameof(StorySelectEntryPoint.Live2DView), TemplateValue.Reference(live2D))
            .Set(nameof(StorySelectEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(StorySelectEntryPoint.BackButton), TemplateValue.Reference(back))
            .Set(nameof(StorySelectEntryPoint.UserStatus), TemplateValue.Reference(status));
    }

    // The idol over the whole page on the left, the three story buttons stacked on the right, each with its badge holder.
    private static TemplateComponent AuthorTop(TemplateObject node)
    {
        // Added before the buttons so that it lies behind them. It covers the whole page, so it
        // must not catch taps.
        var imageNode = node.AddChild("Live2DImage");
        Stretch(imageNode);
        var image = imageNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // One hidden badge template serves all three buttons; each has just an empty holder of its
        // own.
        var badge = NewBadge(node);
        // Added before the buttons exist, because the loop below sets their fields on it one by
        // one.
        var top = node.AddComponent<StorySelectTop>()
            .Set(nameof(StorySelectTop.Live2dImage), TemplateValue.Reference(image))
            .Set(nameof(StorySelectTop.NewIconPrefab), TemplateValue.Reference(badge));
        // Stretched over the page, so the buttons' positions count from the page's centre.
        var category = node.AddChild("StoryCategory");
        Stretch(category);
        (string Name, string Label, string Button, string Icon)[] buttons =
        [
            ("MainStoryButton", "メインストーリー", nameof(StorySelectTop.MainStoryButton), nameof(StorySelectTop.MainStoryNewIcon)),
            ("SideStoryButton", "サイドストーリー", nameof(StorySelectTop.SideStoryButton), nameof(StorySelectTop.SideStoryNewIcon)),
            ("EventStoryButton", "イベントストーリー", nameof(StorySelectTop.EventStoryButton), nameof(StorySelectTop.EventStoryNewIcon)),
        ];
        // The rows stand 140 apart, at y 120, -20 and -160, which leaves 30 units between buttons
        // 110 high.
        for (var i = 0; i < buttons.Length; i++)
        {
            // The last two parts are names of StorySelectTop members, which is how one loop can
            // fill different fields. A fourth button needs a row in the table and both members in
            // the view.
            var (name, label, field, icon) = buttons[i];
            var button = Button(category, name, new Vector2(300f, 120f - (i * 140f)), StoryButtonSize, label);
            // On the button's upper right corner: the holder reaches y 58, 3 units above the
            // button's top edge at 55.
            var holder = Holder(button.Owner, "NewIcon", new Vector2(150f, 45f), new Vector2(56f, 26f));
            top.Set(field, TemplateValue.Reference(button)).Set(icon, TemplateValue.Reference(holder.Owner));
            // The event button alone gets a graphic group, through which the view can treat the
            // button's graphics as one.
            if (field == nameof(StorySelectTop.EventStoryButton))
            {
                top.Set(nameof(StorySelectTop.EventStoryGraphicGroup), TemplateValue.Reference(button.Owner.AddComponent<GraphicGroup>()));
            }
        }

        return top;
    }

    /// <summary>
    /// Uses the title scene's builder, so the sub scenes here are set up the same way as those made
    /// there.
    /// </summary>
    private static TemplateObject SubScene(TemplateObject canvas, string name) => Title.TitleSceneFamily.SubScene(canvas, name);
}
