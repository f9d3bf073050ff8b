using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.EventFlowerStand;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using FlowerStandEntryPoint = Tolvane.View.EventFlowerStand.EntryPoint;

namespace ContentBuilder.BuiltIn.EventFlowerStand;

/// <summary>The flower-stand scene: the stand's four layers, base to accessory, in the middle of its top under the header.</summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu.</remarks>
public sealed class EventFlowerStandSceneFamily : IBuiltInFamily
{
    private static readonly Color Backdrop = new(0.2f, 0.12f, 0.16f);
    private static readonly Vector2 StandSize = new(360f, 400f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(FlowerStandEntryPoint.TemplatePath, Scene);
    }

    private static void Scene(TemplateObject root)
    {
        var (canvas, background) = Common.MenuSceneFrame.AuthorGuided(root, Backdrop);
        var stand = Stand(canvas);
        var top = Title.TitleSceneFamily.SubScene(canvas, "EventFlowerStandTop").AddComponent<EventFlowerStandTop>();
        var (title, back, status) = Common.MenuSceneFrame.AuthorHeader(canvas);
        back.Owner.Active = true;
        root.AddComponent<SubSceneController>().Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(top)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<FlowerStandEntryPoint>()
            .Set(nameof(FlowerStandEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(FlowerStandEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(FlowerStandEntryPoint.UserStatus), TemplateValue.Reference(status))
            .Set(nameof(FlowerStandEntryPoint.BackButton), TemplateValue.Reference(back))
            .Set(nameof(FlowerStandEntryPoint.EventFlowerStandTop), TemplateValue.Reference(top))
            .Set(nameof(FlowerStandEntryPoint.FlowerStandObj), TemplateValue.Reference(stand));
    }

    // The layers stacked on one spot, the accessory in front; the stand stays on screen while the sub-scenes change.
    private static TemplateComponent Stand(TemplateObject canvas)
    {
        var node = Holder(canvas, "FlowerStand", new Vector2(0f, -30f), StandSize).Owner;
        var layers = new[] { "BaseFlowerStand", "MainFlowerStand", "SubFlowerStand", "AccessoryFlowerStand" }.Select(name =>
        {
            var layer = node.AddChild(name);
            Dialog.Rect(layer, Centre, Centre, Vector2.Zero, StandSize);
            return layer.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        }).ToArray();
        return node.AddComponent<EventFlowerStandFlowerObject>()
            .Set(nameof(EventFlowerStandFlowerObject.BaseFlowerStand), TemplateValue.Reference(layers[0]))
            .Set(nameof(EventFlowerStandFlowerObject.MainFlowerStand), TemplateValue.Reference(layers[1]))
            .Set(nameof(EventFlowerStandFlowerObject.SubFlowerStand), TemplateValue.Reference(layers[2]))
            .Set(nameof(EventFlowerStandFlowerObject.AccessoryFlowerStand), TemplateValue.Reference(layers[3]));
    }
}
