using Engine;
using Sulvex.NovelKit;
using Tolvane.View.Common;

namespace Tolvane.View.Story;

/// <summary>The story's novel engine settings: the built-in templates, the planes each kind of object goes on, and the render layers of the novel's canvases.</summary>
/// <remarks>
/// Backgrounds lie on the back canvas's plane 1, characters on plane 2 and marks and effects on plane 3 of the front
/// canvas. Characters are idol models, drawn on their own layer by the front camera, and effects ready-made animations. The layers are named when the
/// settings are made, before the engine starts, so that its cameras and the scripts' layer lines find them.
/// </remarks>
public static class AdvTolvaneSettings
{
    public const int FrontLayer = 14;

    public const string FrontLayerName = "NovelFront";

    public const int BackLayer = 15;

    public const string BackLayerName = "NovelBack";

    public const int OptionalLayer = 16;

    public const string OptionalLayerName = "NovelOptional";

    public static AdvSettingDataManager Create()
    {
        NameLayer(FrontLayer, FrontLayerName);
        NameLayer(BackLayer, BackLayerName);
        NameLayer(OptionalLayer, OptionalLayerName);
        var engine = new AdvEngineSetting
        {
            UseCustomLoader = true,
            BacklogResourcePath = AdvTolvaneResourceLoader.BackLogItemPath,
            SelectResourcePath = AdvTolvaneResourceLoader.SelectItemPath,
        };
        var planes = new AdvPlaneSetting { Bg = 1, Cg = 1, Character = 2, Sprite = 2, Emotional = 3, Effect = 3, Other = 3 };
        var layers = new AdvLayerSetting
        {
            PlaneFrontLayer = FrontLayerName,
            PlaneBackLayer = BackLayerName,
            PlaneOptionalLayer = OptionalLayerName,
            FrontCameraCulilngMask = 1 << ViewLayers.Live2D,
        };
        var objects = Objects();
        var settings = new AdvObjectSetting
        {
            Main = objects,
            Sub = objects,
            ScreenEffection = new AdvObjectSetting.ObjectSetting { ResourcePath = AdvTolvaneResourceLoader.AdvObjectScreenEffectionPath },
        };
        return new AdvSettingDataManager(engine, planes, layers, settings);
    }

    // Idols are animated models, effects ready-made animations, everything else a picture.
    private static AdvObjectSetting.ObjectSettings Objects()
    {
        var picture = new AdvObjectSetting.ObjectSetting { ResourcePath = AdvTolvaneResourceLoader.AdvObject2DPath };
        return new AdvObjectSetting.ObjectSettings
        {
            Character = new AdvObjectSetting.ObjectSetting { ResourcePath = AdvTolvaneResourceLoader.AdvObjectLive2DPath },
            Sprite = picture,
            Bg = picture,
            Cg = picture,
            Emotional = picture,
            Effect = new AdvObjectSetting.ObjectSetting { ResourcePath = AdvTolvaneResourceLoader.AdvObjectAnimatorPath },
            Other = picture,
        };
    }

    private static void NameLayer(int layer, string name)
    {
        if (LayerMask.LayerToName(layer) != name)
        {
            LayerMask.SetLayerName(layer, name);
        }
    }
}
