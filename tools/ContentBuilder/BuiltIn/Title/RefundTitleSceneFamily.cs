/*
 * Builds the service-ended title scene and registers it, together with the material its sparkles
 * use. Author sets up input, camera and canvas, then the title and splash sub-scenes, and finally
 * puts the controllers and the entry point on the root with references to both. Much of the
 * layout, such as the canvas, the splash and the text lines, comes from helpers imported
 * statically from the ordinary title scene and the common layout, so a change there shows here
 * too. The particle node is made under the root, outside the canvas, and handed to the title view.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Events;
using Engine.Particles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.RefundTitle;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Title.TitleSceneFamily;
using RefundEntryPoint = Tolvane.View.RefundTitle.EntryPoint;
using RefundTitleView = Tolvane.View.RefundTitle.RefundTitle;

namespace ContentBuilder.BuiltIn.Title;

/// <summary>
/// The service-ended title scene: its entry point over the two sub-scenes, the splash with its three screens and white
/// fade, and the title with its full-screen tap, the version, id and licence lines and the drifting sparkles.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference, in the title's own colours. The sub-scenes and the sparkles start inactive.</remarks>
public sealed class RefundTitleSceneFamily : IBuiltInFamily
{
    /// <summary>The licence lines of the two store platforms; demo numbers stand in for the product's own.</summary>
    public const string LicenceIosText = "（デモ）楽曲使用許諾 iOS 第D0001号";

    public const string LicenceAndroidText = "（デモ）楽曲使用許諾 Android 第D0002号";

    private const string Art = "Default/Prefabs/2DGUI/RefundTitle/Art/";

    private static readonly Color Sparkle = new(1f, 0.92f, 0.98f, 0.7f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The material's path must match the one Particle refers to, which is why both are put
        // together from Art and the same name.
        writer.AddMaterial(Art + "Sparkle", "Sprites/Default", Color.White)
            .AddTemplate(RefundEntryPoint.TemplatePath, Author);
    }

    private static void Author(TemplateObject root)
    {
        // Pointer input reaches the interface through an event system, so without this node the
        // full-screen tap would get no events.
        root.AddChild("EventSystem").AddComponent<EventSystem>();
        var camera = Camera(root, "Camera", 0f, CameraClearFlags.SolidColor, Backdrop);
        var canvas = Canvas(root, "Canvas", camera);
        // The title is added to the canvas before the splash, so the splash lies over it. The
        // controller's array below has the other order, splash first; the two orders are separate.
        var title = AuthorTitle(SubScene(canvas, "RefundTitle"), Particle(root));
        var splash = AuthorSplash<RefundSplash>(SubScene(canvas, "RefundSplash"));

        // The controller and the entry point refer to the same two components, so a new sub-scene
        // has to be given to each of them that needs it.
        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(splash), TemplateValue.Reference(title)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<RefundEntryPoint>()
            .Set(nameof(RefundEntryPoint.RefundSplash), TemplateValue.Reference(splash))
            .Set(nameof(RefundEntryPoint.RefundTitle), TemplateValue.Reference(title));
    }

    private static TemplateComponent AuthorTitle(TemplateObject node, TemplateObject particle)
    {
        var backdrop = node.AddChild("TitleImage");
        Stretch(backdrop);
        backdrop.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Backdrop))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var logo = node.AddChild("Logo");
        Place(logo, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(900, 200));
        Text(logo, LogoText, 120, Ink, TextAnchor.MiddleCenter);
        // The button fills the screen in a clear colour, so it can be tapped anywhere but not
        // seen. The backdrop has raycasts off and does not compete for the tap.
        var tap = node.AddChild("TapToStartButton");
        Stretch(tap);
        var tapButton = Button(tap, Color.Clear);
        // The four lines take the slots 0 to 3, one each, so that they do not share a place.
        // Version and player id get no text here; the licence lines carry theirs from the start.
        var version = Line(node, "AppVersionText", 0);
        var player = Line(node, "PlayerIdText", 1);
        // Both platforms' lines are put in the scene whatever the build target; nothing here
        // chooses between them, and the view is given both.
        var licenceIos = Line(node, "TressidNumberIosText", 2).Set(nameof(Label.Text), TemplateValue.Of(LicenceIosText));
        var licenceAndroid = Line(node, "TressidNumberAndroidText", 3).Set(nameof(Label.Text), TemplateValue.Of(LicenceAndroidText));
        return node.AddComponent<RefundTitleView>()
            .Set(nameof(RefundTitleView.TapToStartButton), TemplateValue.Reference(tapButton))
            .Set(nameof(RefundTitleView.AppVersionText), TemplateValue.Reference(version))
            .Set(nameof(RefundTitleView.PlayerIdText), TemplateValue.Reference(player))
            .Set(nameof(RefundTitleView.TressidNumberIosText), TemplateValue.Reference(licenceIos))
            .Set(nameof(RefundTitleView.TressidNumberAndroidText), TemplateValue.Reference(licenceAndroid))
            .Set(nameof(RefundTitleView.Particle), TemplateValue.Reference(particle));
    }

    // Pale sparkles drifting out from around the logo, drawn above the canvas by the scene's camera.
    private static TemplateObject Particle(TemplateObject root)
    {
        var particle = root.AddChild("Particle");
        particle.Active = false;
        particle.UseTransform(typeof(Transform)).Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, 0.8f, 4f)));
        particle.AddComponent<ParticleSystemRenderer>()
            .Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset(Art + "Sparkle"))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(100));
        // At 12 particles a second living 4 seconds each, about 48 are alive at once, which stays
        // under the cap of 60; a higher rate or longer life may need a higher cap. At speed 0.4 a
        // sparkle drifts about 1.6 units in its life. The scale flattens the sphere of radius 2.5
        // to an ellipse reaching 2.5 sideways and 1 up and down, with no depth.
        particle.AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.Looping), TemplateValue.Of(true))
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(12f))
            .Set(nameof(ParticleSystem.MaxParticles), TemplateValue.Of(60))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(4f))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(0.4f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(0.07f))
            .Set(nameof(ParticleSystem.StartColor), TemplateValue.Of(Sparkle))
            .Set(nameof(ParticleSystem.ShapeType), TemplateValue.Of(ParticleSystemShapeType.Sphere))
            .Set(nameof(ParticleSystem.ShapeRadius), TemplateValue.Of(2.5f))
            .Set(nameof(ParticleSystem.ShapeScale), TemplateValue.Of(new Vector3(1f, 0.4f, 0f)));
        return particle;
    }
}
