/*
 * Authors two templates, the global menu and its badge, and lends the menu's construction to other
 * templates. AddTo registers both; Author does the building and returns the view component, so
 * another family can embed the menu and keep a reference to it. Inside Author the panel comes
 * first with its dim layer, bar and scene buttons, then the menu button, and the GlobalMenu view
 * last, because its fields refer to everything before it. The SceneButtons table drives the
 * layout, object names and view fields alike.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Menu;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The global menu: a dim layer, the bar of scene buttons along the bottom and the round button that opens and closes it.</summary>
/// <remarks>On the 1136 x 640 reference; the full-screen dialog carries a copy of the same menu.</remarks>
public sealed class GlobalMenuFamily : IBuiltInFamily
{
    /// <summary>The bar's height.</summary>
    public const float BarHeight = 96f;

    private const float MenuButtonSize = 88f;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.5f);
    private static readonly Color Bar = new(0.1f, 0.12f, 0.2f, 0.94f);
    private static readonly Color MenuFace = new(0.98f, 0.55f, 0.72f);

    /// <summary>The template of one badge: a pink pill whose text rotates.</summary>
    public const string BadgePath = "Default/Prefabs/2DGUI/Menu/GlobalMenuBadge";

    /// <summary>
    /// Eight buttons and seven gaps take 8 * 130 + 7 * 8 = 1096 of the 1136 reference width. A
    /// ninth would need 1234 and overflow, so adding one means narrowing these.
    /// </summary>
    private const float ButtonWidth = 130f;
    private const float ButtonGap = 8f;

    private static readonly Color ButtonFace = new(0.2f, 0.23f, 0.36f);
    /// <summary>
    /// Also colours the effect strip and the badge. The round menu button has its own MenuFace with
    /// the same numbers, so a change here does not reach it.
    /// </summary>
    private static readonly Color SelectedFace = new(0.98f, 0.55f, 0.72f);
    private static readonly Color LabelInk = new(0.85f, 0.87f, 0.95f);
    private static readonly Color SaleFace = new(1f, 0.78f, 0.2f);
    private static readonly Color AlertFace = new(0.92f, 0.26f, 0.3f);

    /// <summary>The eight buttons left to right: the view's field and the label.</summary>
    private static readonly (string Field, string Label)[] SceneButtons =
    [
        ("_homeButton", "ホーム"), ("_storyButton", "ストーリー"), ("_liveButton", "ライブ"), ("_gachaButton", "ガチャ"),
        ("_cardButton", "カード"), ("_idolButton", "アイドル"), ("_shopButton", "ショップ"), ("_settingsButton", "設定"),
    ];

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.GlobalMenuPath, root =>
        {
            // Author does not touch the root's active state, so each caller decides it; the dialog
            // sets the same before its own call.
            root.Active = false;
            Author(root);
        }).AddTemplate(BadgePath, Badge);
    }

    /// <summary>Fills <paramref name="root"/> with the menu's parts and its view; returns the view.</summary>
    internal static TemplateComponent Author(TemplateObject root)
    {
        Stretch(root);
        var panel = root.AddChild("Menu");
        // The panel starts closed. Everything that shows only with the open menu hangs below it,
        // and the view receives it as _menuObject.
        panel.Active = false;
        panel.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(Vector2.Zero))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(new Vector2(1f, 0f)))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 0f)))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(0f, BarHeight)))
            .Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(Vector2.Zero));

        // The dim layer lies behind the open panel, so it shows with the panel only; it covers the screen from the bottom edge.
        var dim = panel.AddChild("BlackBack");
        Place(dim, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1136f, 640f));
        dim.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Dim));
        var dimButton = dim.AddComponent<SimpleButton>();
        var bar = panel.AddChild("Bar");
        Stretch(bar);
        // With raycasts off, the bar does not catch a tap that falls in the gap between two
        // buttons.
        bar.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Bar)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var effect = panel.AddChild("Effect");
        // One strip as wide as a button, on the panel's top edge. It starts at the centre, between
        // the fourth and fifth buttons, whose centres are at -69 and 69.
        Place(effect, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ButtonWidth, 6f));
        effect.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(SelectedFace)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var buttons = new List<(string Field, TemplateComponent Button)>();
        // Left edge of the row measured from the panel's centre: -(1040 + 56) / 2 = -548.
        var left = -((SceneButtons.Length * ButtonWidth) + ((SceneButtons.Length - 1) * ButtonGap)) / 2f;
        for (var i = 0; i < SceneButtons.Length; i++)
        {
            // Centre of button i: the first is at -548 + 65 = -483 and the last at -548 + 7 * 138
            // + 65 = 483, so the row is symmetric.
            var x = left + (i * (ButtonWidth + ButtonGap)) + (ButtonWidth / 2f);
            // Objects take the field's name capitalised ("StoryButton"), the names the guide steps' paths use.
            var field = SceneButtons[i].Field;
            // For "_storyButton", index 1 gives "S" and the rest from index 2 gives "toryButton".
            buttons.Add((field, SceneButton(panel, char.ToUpperInvariant(field[1]) + field[2..], SceneButtons[i].Label, x)));
        }

        // Both markers hang on the shop button, found by its field name. Find returns a default
        // tuple when nothing matches, so the table must keep the "_shopButton" entry.
        var shop = buttons.Find(button => button.Field == "_shopButton").Button.Owner;
        // Offsets run from the button's top centre: -65 + 14 = -51 here and -65 + 34 = -31 for the
        // alert. The 16-unit squares thus sit side by side with 4 units between them.
        var sale = Marker(shop, "Sale", SaleFace, new Vector2(-ButtonWidth / 2f + 14f, -14f));
        var alert = Marker(shop, "LimitAlert", AlertFace, new Vector2(-ButtonWidth / 2f + 34f, -14f));

        // Belongs to the root and not the panel, so it stays visible while the panel is closed and
        // can open it. Added after the panel, it is drawn over the dim layer.
        var menu = root.AddChild("MenuButton");
        var lowerRight = new Vector2(1f, 0f);
        Place(menu, lowerRight, new Vector2(-8f, BarHeight + 8f), new Vector2(MenuButtonSize, MenuButtonSize));
        menu.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(MenuFace));
        menu.AddComponent<SimpleButtonTransition>();
        var menuButton = menu.AddComponent<SimpleButton>();
        var open = Glyph(menu, "Open", "x");
        var closed = Glyph(menu, "Closed", "=");
        // Both glyphs fill the same button; the toggle's on state maps to "x" for an open menu and
        // its off state to "=" for a closed one.
        var toggle = menu.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.IsAutoUpdate), TemplateValue.Of(false))
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(open))
            .Set(nameof(SimpleToggle.OffObject), TemplateValue.Reference(closed));

        var view = root.AddComponent<GlobalMenu>();
        foreach (var (field, button) in buttons)
        {
            // The table's field name is used unchanged here, so a renamed view field must be
            // renamed in the table, which also renames the object.
            view.Set(field, TemplateValue.Reference(button));
        }

        // Markers, effect, panel and dim layer are passed as objects, while the buttons and the
        // toggle are passed as components.
        return view
            .Set("_shopSaleImageObject", TemplateValue.Reference(sale))
            .Set("_shopLimitAlertImageObject", TemplateValue.Reference(alert))
            .Set("_effect", TemplateValue.Reference(effect))
            .Set("_badgePrefab", TemplateValue.Asset(BadgePath))
            .Set("_menuButton", TemplateValue.Reference(menuButton))
            .Set("_menuToggle", TemplateValue.Reference(toggle))
            .Set("_menuObject", TemplateValue.Reference(panel))
            .Set("_blackBackButton", TemplateValue.Reference(dimButton))
            .Set("_blackBackImage", TemplateValue.Reference(dim));
    }

    /// <summary>A scene button: its face, the "Default" and "Selected" looks of its label and the "Badge" holder at its upper right.</summary>
    private static TemplateComponent SceneButton(TemplateObject panel, string name, string label, float x)
    {
        var node = panel.AddChild(name);
        // The x offset is taken from the panel's centre, matching how the row was computed. The
        // height leaves 16 of the bar's 96 units free.
        Place(node, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(ButtonWidth, BarHeight - 16f));
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(ButtonFace));
        node.AddComponent<SimpleButtonTransition>();
        // The current scene's button refuses taps without a grey-out and without the refusal sound.
        var button = node.AddComponent<SimpleButton>()
            .Set(nameof(SimpleButton.IsEnableColorChange), TemplateValue.Of(false))
            .Set(nameof(SimpleButton.DisableColor), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        Caption(node, "Default", label, LabelInk);
        // Both captions carry the same text in the same place and differ in colour; this one
        // starts hidden, so the button begins in its default look.
        var selected = Caption(node, "Selected", label, Color.White);
        selected.Active = false;
        // An empty holder, raised 10 units past the button's top edge; the badge itself is a
        // separate template that the view knows by BadgePath.
        var badge = node.AddChild("Badge");
        Place(badge, Vector2.One, new Vector2(-4f, 10f), new Vector2(96f, 26f));
        return button;
    }

    private static TemplateObject Caption(TemplateObject parent, string name, string text, Color ink)
    {
        var node = parent.AddChild(name);
        Stretch(node);
        node.AddComponent<Label>()
            .Set(nameof(Engine.UI.Label.Text), TemplateValue.Of(text))
            .Set(nameof(Engine.UI.Label.FontSize), TemplateValue.Of(22))
            .Set(nameof(Engine.UI.Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return node;
    }

    /// <summary>
    /// Markers start hidden and ignore raycasts, so a tap on one is not kept from the button
    /// beneath.
    /// </summary>
    private static TemplateObject Marker(TemplateObject parent, string name, Color face, Vector2 position)
    {
        var node = parent.AddChild(name);
        node.Active = false;
        Place(node, new Vector2(0.5f, 1f), position, new Vector2(16f, 16f));
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return node;
    }

    private static void Badge(TemplateObject root)
    {
        // Stretched, so the badge takes its size from the object it is placed under.
        Stretch(root);
        var back = root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(SelectedFace)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var text = root.AddChild("Text");
        Stretch(text);
        var view = DialogFamily.TextView(text, 16, Color.White);
        var group = root.AddComponent<CanvasGroup>();
        // Added last, because it refers to the text, pill image and canvas group created above.
        root.AddComponent<TextSwapper>()
            .Set(nameof(TextSwapper.TextView), TemplateValue.Reference(view))
            .Set(nameof(TextSwapper.BackgroundImage), TemplateValue.Reference(back))
            .Set(nameof(TextSwapper.CanvasGroup), TemplateValue.Reference(group));
    }

    private static TemplateObject Glyph(TemplateObject parent, string name, string text)
    {
        var node = parent.AddChild(name);
        Stretch(node);
        node.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of(text))
            .Set(nameof(Label.FontSize), TemplateValue.Of(44))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return node;
    }
}
