using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Engine.Events;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Title;
using TitleEntryPoint = Tolvane.View.Title.EntryPoint;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Title;

/// <summary>
/// The title scene: its entry point over the three sub-scenes, the splash with its three screens and white fade, the
/// first-launch title, the tap-to-start title with its buttons and lines, the title's default look under them and the
/// check runner with its favourite idol choice above them.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference. The sub-scenes start inactive; the entry point wakes first and binds them.</remarks>
public sealed class TitleSceneFamily : IBuiltInFamily
{
    /// <summary>The warning the splash shows first; a demo text stands in for the product's own.</summary>
    public const string WarningText = "［デモ］健康のため、長時間のプレイはお控えください。\nこの画面はデモの注意文です。";

    public const string LicensorLogoText = "QUELLITH";

    public const string MakerLogoText = "NORVU";

    public const string LogoText = "Tolvane";

    public const string TapToStartText = "TAP TO START";

    public static readonly Color Backdrop = new(0.16f, 0.12f, 0.32f);

    public static readonly Color Ink = new(1f, 1f, 1f);

    private static readonly Color SplashInk = new(0.15f, 0.15f, 0.2f);
    private static readonly Color ButtonFace = new(0f, 0f, 0f, 0.45f);

    // The default backdrop is a picture, so a style's picture in its place shows untinted.
    private const string BackdropTextureName = TitleEntryPoint.TemplatePath + "/Backdrop";

    public void AddTo(AssetBundleWriter writer) =>
        writer.AddTexture(BackdropTextureName, Packs.DemoPicture.Flat(4, 4, Backdrop)).AddTemplate(TitleEntryPoint.TemplatePath, Author);

    private static void Author(TemplateObject root)
    {
        root.AddChild("EventSystem").AddComponent<EventSystem>();
        var camera = Camera(root, "Camera", 0f, CameraClearFlags.SolidColor, Backdrop);
        var canvas = Canvas(root, "Canvas", camera);
        var style = AuthorStyle(canvas);
        var firstTitleNode = SubScene(canvas, "FirstTitle");
        var firstTitle = firstTitleNode.AddComponent<FirstTitle>();
        var title = AuthorTitle(SubScene(canvas, "Title"));
        var splash = AuthorSplash<Splash>(SubScene(canvas, "Splash"));
        var checker = AuthorChecker(canvas, firstTitleNode);

        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(splash), TemplateValue.Reference(firstTitle), TemplateValue.Reference(title)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<TitleEntryPoint>()
            .Set(nameof(TitleEntryPoint.Splash), TemplateValue.Reference(splash))
            .Set(nameof(TitleEntryPoint.Title), TemplateValue.Reference(title))
            .Set(nameof(TitleEntryPoint.FirstTitle), TemplateValue.Reference(firstTitle))
            .Set(nameof(TitleEntryPoint.Style), TemplateValue.Reference(style))
            .Set(nameof(TitleEntryPoint.TutorialChecker), TemplateValue.Reference(checker));
    }

    // Above the sub-scenes, so the favourite idol choice takes the taps the title's full-screen button would; its
    // fade covers the title's look only on the first-launch title, until the first-launch checks start.
    private static TemplateComponent AuthorChecker(TemplateObject canvas, TemplateObject firstTitle)
    {
        var node = canvas.AddChild("TutorialChecker");
        Stretch(node);
        var fade = firstTitle.AddChild("Fade");
        Stretch(fade);
        var fadeImage = fade.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var selectView = FavoriteIdolSelectPanel.Author(node);
        return node.AddComponent<TutorialChecker>()
            .Set(nameof(TutorialChecker.FavoriteIdolSelect), TemplateValue.Reference(selectView))
            .Set(nameof(TutorialChecker.Fade), TemplateValue.Reference(fadeImage));
    }

    /// <summary>A sub-scene's node over the whole canvas, inactive until its entry point loads it.</summary>
    internal static TemplateObject SubScene(TemplateObject canvas, string name)
    {
        var node = canvas.AddChild(name);
        node.Active = false;
        Stretch(node);
        return node;
    }

    // The default look: the backdrop, the logo in the middle and the tap-to-play sign under it.
    private static TemplateComponent AuthorStyle(TemplateObject canvas)
    {
        var node = canvas.AddChild("TitleStyle");
        Stretch(node);
        var background = node.AddChild("TitleImage");
        Stretch(background);
        var image = background.AddComponent<RawImage>()
            .Set(nameof(RawImage.Texture), TemplateValue.Asset(BackdropTextureName))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var logoParent = node.AddChild("LogoParent");
        var logoRect = Place(logoParent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 200));
        var logo = logoParent.AddChild("TitleFrontEffect");
        Stretch(logo);
        Text(logo, LogoText, 120, Ink, TextAnchor.MiddleCenter);
        var tap = node.AddChild("TapToPlay");
        var tapRect = Place(tap, new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(600, 60));
        Text(tap, TapToStartText, 40, Ink, TextAnchor.MiddleCenter);
        return node.AddComponent<TitleStyle>()
            .Set(nameof(TitleStyle.TitleImage), TemplateValue.Reference(image))
            .Set(nameof(TitleStyle.TitleFrontEffect), TemplateValue.Reference(logo))
            .Set(nameof(TitleStyle.LogoParent), TemplateValue.Reference(logoRect))
            .Set(nameof(TitleStyle.TapToPlay), TemplateValue.Reference(tapRect));
    }

    private static TemplateComponent AuthorTitle(TemplateObject node)
    {
        var tap = node.AddChild("TapToStartButton");
        Stretch(tap);
        var tapButton = Button(tap, Color.Clear);
        var contact = SmallButton(node, "ContactButton", 0);
        var cacheClear = SmallButton(node, "CacheClearButton", 1);
        var dataRecovery = SmallButton(node, "DataRecoveryButton", 2);
        var version = Line(node, "AppVersionText", 0);
        var player = Line(node, "PlayerIdText", 1);
        var permitIos = Line(node, "TressidNumberIosText", 2);
        var permitAndroid = Line(node, "TressidNumberAndroidText", 3);
        var fade = node.AddChild("Fade");
        Stretch(fade);
        var fadeImage = fade.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return node.AddComponent<Tolvane.View.Title.Title>()
            .Set(nameof(Tolvane.View.Title.Title.TapToStartButton), TemplateValue.Reference(tapButton))
            .Set(nameof(Tolvane.View.Title.Title.ContactButton), TemplateValue.Reference(contact.Button))
            .Set(nameof(Tolvane.View.Title.Title.CacheClearButton), TemplateValue.Reference(cacheClear.Button))
            .Set(nameof(Tolvane.View.Title.Title.DataRecoveryButton), TemplateValue.Reference(dataRecovery.Button))
            .Set(nameof(Tolvane.View.Title.Title.ContactText), TemplateValue.Reference(contact.Label))
            .Set(nameof(Tolvane.View.Title.Title.CacheClearText), TemplateValue.Reference(cacheClear.Label))
            .Set(nameof(Tolvane.View.Title.Title.DataRecoveryText), TemplateValue.Reference(dataRecovery.Label))
            .Set(nameof(Tolvane.View.Title.Title.AppVersionText), TemplateValue.Reference(version))
            .Set(nameof(Tolvane.View.Title.Title.PlayerIdText), TemplateValue.Reference(player))
            .Set(nameof(Tolvane.View.Title.Title.TressidNumberIosText), TemplateValue.Reference(permitIos))
            .Set(nameof(Tolvane.View.Title.Title.TressidNumberAndroidText), TemplateValue.Reference(permitAndroid))
            .Set(nameof(Tolvane.View.Title.Title.Fade), TemplateValue.Reference(fadeImage));
    }

    /// <summary>A splash sequence of type <typeparamref name="T"/>: its three white screens and the white fade over them.</summary>
    internal static TemplateComponent AuthorSplash<T>(TemplateObject node)
        where T : SplashSequenceBase
    {
        var warning = Screen(node, "WarningMessage", WarningText, 34);
        var licensor = Screen(node, "QuellithLogo", LicensorLogoText, 96);
        var maker = Screen(node, "NorvuLogo", MakerLogoText, 96);
        var fade = node.AddChild("Fade");
        Stretch(fade);
        var fadeImage = fade.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return node.AddComponent<T>()
            .Set(nameof(SplashSequenceBase.WarningMessageButton), TemplateValue.Reference(warning))
            .Set(nameof(SplashSequenceBase.QuellithLogoButton), TemplateValue.Reference(licensor))
            .Set(nameof(SplashSequenceBase.NorvuLogoButton), TemplateValue.Reference(maker))
            .Set(nameof(SplashSequenceBase.Fade), TemplateValue.Reference(fadeImage));
    }

    // A full-screen white screen that is its own button, with its text in the middle.
    private static TemplateComponent Screen(TemplateObject parent, string name, string text, int size)
    {
        var screen = parent.AddChild(name);
        screen.Active = false;
        Stretch(screen);
        var button = Button(screen, Color.White);
        var label = screen.AddChild("Text");
        Stretch(label);
        Text(label, text, size, SplashInk, TextAnchor.MiddleCenter);
        return button;
    }

    // The three small buttons stand in a row in the top right corner.
    private static (TemplateComponent Button, TemplateComponent Label) SmallButton(TemplateObject parent, string name, int index)
    {
        var node = parent.AddChild(name);
        Place(node, Vector2.One, new Vector2(-24 - ((2 - index) * 196), -24), new Vector2(180, 56));
        var button = Button(node, ButtonFace);
        var text = node.AddChild("Label");
        Stretch(text);
        var label = text.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(24))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return (button, label);
    }

    // The version, user id and permit lines stand one above the other in the lower left corner.
    internal static TemplateComponent Line(TemplateObject parent, string name, int index)
    {
        var node = parent.AddChild(name);
        Place(node, Vector2.Zero, new Vector2(24, 20 + ((3 - index) * 30)), new Vector2(700, 28));
        return node.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(20))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    /// <summary>A button with a face of the colour that tints when pressed.</summary>
    internal static TemplateComponent Button(TemplateObject node, Color face)
    {
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face));
        node.AddComponent<SimpleButtonTransition>();
        return node.AddComponent<SimpleButton>();
    }

    /// <summary>A plain label that catches no taps.</summary>
    internal static void Text(TemplateObject node, string text, int size, Color ink, TextAnchor alignment) =>
        node.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of(text))
            .Set(nameof(Label.FontSize), TemplateValue.Of(size))
            .Set(nameof(Label.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
}
