/*
 * Gives novel object tests an engine with a complete scene and in-memory assets. The constructor
 * registers templates and pictures with the loader; PlayObjects adds a script, has
 * CreateObjectEngine build the engine, and starts the first scene. During that build Furnish
 * creates the canvas, planes, fades, cameras and managers and publishes them through the
 * properties, which a test may read only afterwards. Frames pass only when the test steps the
 * host.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Novel;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit;

/// <summary>
/// A novel engine with a scene built in code: three planes and an optional one on a 1136 x 640 canvas, front and
/// back fade overlays, the five cameras, the layer manager and the screen effect's root; the object templates are
/// the content builder's, served by the test loader with a few pictures under "pic/".
/// </summary>
public abstract class NovelObjectTest : NovelEngineTest
{
    /// <summary>
    /// These paths serve both as loader keys in the constructor and as ResourcePath values in
    /// Settings; a path used in just one of the two places would find no template.
    /// </summary>
    public const string Object2DTemplate = "t/2d";
    public const string Object2DSubTemplate = "t/2dsub";
    public const string EffectionTemplate = "t/se";

    protected NovelObjectTest()
    {
        Files.AddAsset(Object2DTemplate, Template("AdvObjectMix2D", NovelObjectTemplates.Object2D<AdvObjectMix2D>));
        Files.AddAsset(Object2DSubTemplate, Template("AdvObjectMix2DSub", NovelObjectTemplates.Object2DSub<AdvObjectMix2DSub>));
        Files.AddAsset(EffectionTemplate, Template("AdvObjectScreenEffection", NovelObjectTemplates.ScreenEffection));
        // The three sizes all differ, so a test can tell from an object's size which picture it
        // shows.
        foreach (var (name, width, height) in new[] { ("pic/a", 100, 200), ("pic/b", 40, 40), ("pic/c", 64, 32) })
        {
            Files.AddAsset(name, Picture(width, height));
        }
    }

    /// <summary>
    /// Empty until Furnish runs, as the other scene properties are null until then; creating
    /// another engine replaces them with the new scene's nodes.
    /// </summary>
    protected AdvPlaneController[] Planes { get; private set; } = [];

    protected AdvPlaneController Optional { get; private set; } = null!;

    protected SceneObject CanvasNode { get; private set; } = null!;

    protected AdvFadeTransitionController FrontFade { get; private set; } = null!;

    protected AdvFadeTransitionController BackFade { get; private set; } = null!;

    protected Dictionary<AdvCameraManager.CameraType, Camera> Cameras { get; } = [];

    /// <summary>Whether the scene gets an optional plane.</summary>
    protected bool WithOptionalPlane { get; set; } = true;

    /// <summary>A setting with the test templates and a default fade time; <paramref name="effection"/> switches the screen effect on.</summary>
    protected static AdvSettingDataManager Settings(bool effection = false, float showTime = 0.15f, AdvPlaneSetting? planes = null, AdvLayerSetting? layers = null)
    {
        // The host runs at 10 frames a second, so the default time of 0.15 lies between one frame
        // of 0.1 and two, which leaves a frame in which a fade is under way.
        var main = new AdvObjectSetting.ObjectSetting { ResourcePath = Object2DTemplate, ShowTransitionTime = showTime };
        var sub = new AdvObjectSetting.ObjectSetting { ResourcePath = Object2DSubTemplate, ShowTransitionTime = showTime };
        // All object kinds share one main and one sub template, so a script may use any kind
        // without registering further assets.
        var objects = new AdvObjectSetting
        {
            Main = new AdvObjectSetting.ObjectSettings { Character = main, Sprite = main, Bg = main, Cg = main, Emotional = main, Effect = main, Other = main },
            Sub = new AdvObjectSetting.ObjectSettings { Character = sub, Sprite = sub, Bg = sub, Cg = sub, Emotional = sub, Effect = sub, Other = sub },
            ScreenEffection = new AdvObjectSetting.ObjectSetting { ResourcePath = EffectionTemplate },
        };
        return new AdvSettingDataManager(new AdvEngineSetting { UseScreenEffection = effection }, planes, layers, objects);
    }

    /// <summary>An engine on the settings playing the script, started after the test loader is set so every manager sees it.</summary>
    protected AdvMainEngine PlayObjects(string script, AdvSettingDataManager? settings = null)
    {
        Files.Add("test", script);
        var engine = CreateObjectEngine(settings ?? Settings());
        // Must come after CreateObjectEngine has set the loader and before the scenario starts, so
        // that the managers work with the test's assets.
        engine.ReleaseAll();
        Assert.True(engine.StartScenario(engine.LoadScenario("test")), "the script's first scene did not start");
        return engine;
    }

    /// <summary>An engine on the settings, initialised with the test loader, playing nothing.</summary>
    protected AdvMainEngine Idle(AdvSettingDataManager? settings = null) => PlayObjects("#s\nstop end", settings);

    /// <summary>
    /// Builds the engine without calling ReleaseAll or starting a script, which PlayObjects does.
    /// The root stays inactive until the settings and the scene are in place, so no component
    /// starts without them; sound and loader are set after activation.
    /// </summary>
    protected AdvMainEngine CreateObjectEngine(AdvSettingDataManager settings)
    {
        var root = new SceneObject("Novel");
        root.SetActive(false);
        var engine = root.AddComponent<AdvMainEngine>();
        engine.Settings = settings;
        Furnish(root, engine);
        root.SetActive(true);
        engine.SetSoundManager(Sound);
        engine.SetCustomLoader(Files);
        return engine;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame();
        }
    }

    /// <summary>
    /// Fails the test, rather than returning null, when no object has this type and id or when it
    /// is not a 2D object.
    /// </summary>
    protected static AdvObject2DBase Object(AdvMainEngine engine, AdvObjectBase.ObjectType type, int id) =>
        Assert.IsAssignableFrom<AdvObject2DBase>(engine.ObjectManager.GetById(type, id));

    /// <summary>
    /// Reads the group on the object's own node, not on a parent or child, and throws if there is
    /// none.
    /// </summary>
    protected static float GroupAlpha(AdvObjectBase obj) => obj.SceneObject.GetComponent<CanvasGroup>()!.Alpha;

    protected static Sprite Picture(int width, int height) => Sprite.Create(new Texture2D(width, height), new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Runs while the root is still inactive, so the managers' references are filled in before they
    /// start. The canvas node comes first because Plane and Fade attach their nodes to it.
    /// </summary>
    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        CanvasNode = new SceneObject("Canvas", root);
        CanvasNode.AddComponent<RectTransform>().SizeDelta = new Vector2(1136, 640);
        CanvasNode.AddComponent<Canvas>();
        // The creation order sets the order of the canvas's children: back fade, three planes,
        // optional plane, front fade, effect root. The planes thus stand between the two fades.
        BackFade = Fade("BackFade");
        Planes = [Plane("Plane1"), Plane("Plane2"), Plane("Plane3")];
        Optional = Plane("Optional");
        FrontFade = Fade("FrontFade");
        var effectionRoot = new SceneObject("EffectionRoot", CanvasNode);
        effectionRoot.AddComponent<RectTransform>();

        var planes = root.AddComponent<AdvPlaneManager>();
        planes.Planes = Planes;
        // Read once here, so WithOptionalPlane must be set before the engine is created. When it
        // is false the plane's node still exists, but the manager does not know it.
        planes.OptionalPlane = WithOptionalPlane ? Optional : null;
        var fades = root.AddComponent<AdvFadeManager>();
        (fades.Front, fades.Back) = (FrontFade, BackFade);
        var cameras = root.AddComponent<AdvCameraManager>();
        foreach (var type in Enum.GetValues<AdvCameraManager.CameraType>())
        {
            // Goes through every enum value, so the lookups by type below find their camera; a
            // second engine overwrites the entries.
            Cameras[type] = new SceneObject(type + "Camera", root).AddComponent<Camera>();
        }

        (cameras.UiCamera, cameras.FrontCamera, cameras.BackCamera, cameras.OptionalCamera, cameras.SubCamera) =
            (Cameras[AdvCameraManager.CameraType.UI], Cameras[AdvCameraManager.CameraType.Front], Cameras[AdvCameraManager.CameraType.Back], Cameras[AdvCameraManager.CameraType.Optional], Cameras[AdvCameraManager.CameraType.Sub]);
        root.AddComponent<AdvLayerManager>().CanvasFront = CanvasNode;
        var effection = root.AddComponent<AdvScreenEffectionManager>();
        effection.EffectionRoot = effectionRoot;
        effection.AutoChangeClearFlag = true;
    }

    private static SceneObjectTemplate Template(string name, Action<TemplateObject> build)
    {
        var template = new SceneObjectTemplate(name);
        build(template.Root);
        return template;
    }

    /// <summary>
    /// Anchors at opposite corners with a zero size delta make the plane fill its parent, here 1136
    /// x 640.
    /// </summary>
    private AdvPlaneController Plane(string name)
    {
        var node = new SceneObject(name, CanvasNode);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return node.AddComponent<AdvPlaneController>();
    }

    private AdvFadeTransitionController Fade(string name)
    {
        var node = new SceneObject(name, CanvasNode);
        node.AddComponent<RectTransform>();
        var fade = node.AddComponent<AdvFadeTransitionController>();
        // The controller is handed its image directly, on the same node, before the scene is
        // activated.
        fade.Image = node.AddComponent<Image>();
        return fade;
    }
}
