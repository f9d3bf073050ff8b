using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.View.Common;
using Tolvane.View.Idol;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Localized = ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;

namespace ContentBuilder.BuiltIn.Idol;

/// <summary>
/// The still viewer over the whole screen: a black backdrop, the still with its sign and comment over it, the tap and
/// swipe area over the picture, the loading mark, and the interface a tap hides: the back button, the two arrows and the
/// overlays' switch with its two labels.
/// </summary>
internal static class StillViewerLayout
{
    /// <summary>A drag shorter than this, in canvas units, is no swipe.</summary>
    private const float SwipeDistance = 40f;

    private static readonly Vector2 ArrowSize = new(64f, 120f);
    private static readonly Vector2 ToggleSize = new(220f, 48f);

    public static TemplateComponent Author(TemplateObject node)
    {
        var backdrop = node.AddChild("Backdrop");
        Stretch(backdrop);
        backdrop.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 1f))).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var still = Picture(node, "StillImage", new Vector2(1136f, 639f), active: true);
        var sign = Picture(still.Owner, "SignImage", new Vector2(200f, 100f), active: false);
        var comment = Picture(still.Owner, "CommentImage", new Vector2(200f, 100f), active: false);
        var loading = Text(node, "Loading", Vector2.Zero, new Vector2(300f, 40f), 22, TextAnchor.MiddleCenter, "読み込み中…", Paper).Owner;

        var area = node.AddChild("GestureArea");
        Stretch(area);
        // It waits inactive for the detector the viewer gives it.
        area.Active = false;
        area.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.01f)));
        var click = area.AddComponent<PointingGestureUmpire>();
        var swipe = area.AddComponent<SwipeGestureUmpire>().Set(nameof(SwipeGestureUmpire.InvalidMovement), TemplateValue.Of(SwipeDistance));

        var outer = node.AddChild("FullScreenOutObject");
        Stretch(outer);
        var back = Common.SceneHeaderFamily.AuthorBackButtonView(outer.AddChild("BackButton"));
        back.Owner.Active = true;
        var prev = Button(outer, "PrevButton", new Vector2(-520f, 0f), ArrowSize, "<");
        var next = Button(outer, "NextButton", new Vector2(520f, 0f), ArrowSize, ">");
        var toggle = Button(outer, "ToggleButton", new Vector2(420f, 270f), ToggleSize, string.Empty);
        var onText = Localized.Localized(toggle.Owner, "ToggleOnText", Vector2.Zero, ToggleSize, 18);
        var offText = Localized.Localized(toggle.Owner, "ToggleOffText", Vector2.Zero, ToggleSize, 18);
        var switcher = toggle.Owner.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(onText.Owner))
            .Set(nameof(SimpleToggle.OffObject), TemplateValue.Reference(offText.Owner));

        return node.AddComponent<StillViewer>()
            .Set(nameof(StillViewer.StillImage), TemplateValue.Reference(still))
            .Set(nameof(StillViewer.SignImage), TemplateValue.Reference(sign))
            .Set(nameof(StillViewer.CommentImage), TemplateValue.Reference(comment))
            .Set(nameof(StillViewer.Loading), TemplateValue.Reference(loading))
            .Set(nameof(StillViewer.ClickUmpire), TemplateValue.Reference(click))
            .Set(nameof(StillViewer.SwipeUmpire), TemplateValue.Reference(swipe))
            .Set(nameof(StillViewer.FullScreenOutObject), TemplateValue.Reference(outer))
            .Set(nameof(StillViewer.BackButton), TemplateValue.Reference(back))
            .Set(nameof(StillViewer.PrevButton), TemplateValue.Reference(prev))
            .Set(nameof(StillViewer.NextButton), TemplateValue.Reference(next))
            .Set(nameof(StillViewer.ToggleButton), TemplateValue.Reference(switcher))
            .Set(nameof(StillViewer.ToggleOnText), TemplateValue.Reference(onText))
            .Set(nameof(StillViewer.ToggleOffText), TemplateValue.Reference(offText));
    }

    // A picture in the middle of its parent that catches no taps; the viewer sizes it to what it shows.
    private static TemplateComponent Picture(TemplateObject parent, string name, Vector2 size, bool active)
    {
        var node = Holder(parent, name, Vector2.Zero, size).Owner;
        node.Active = active;
        return node.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }
}
