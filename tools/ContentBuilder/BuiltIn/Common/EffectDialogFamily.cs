using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using ContentBuilder.Idols;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Live2D;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// The effect dialog's frame (the content's place, the tap prompt's place and the full-screen tap button), the idol
/// voice content with its model camera, picture, message frame and skip button, and the stand-in idol model.
/// </summary>
/// <remarks>The tap prompt is the simple effect dialog's, with its "nonframed" trigger.</remarks>
public sealed class EffectDialogFamily : IBuiltInFamily
{
    /// <summary>The message frame's height in reference units.</summary>
    public const float MessageFrameHeight = 96f;

    /// <summary>Half the reference height: the model camera shows the screen's 640 units.</summary>
    private const float CameraSize = 320f;

    private static readonly Color Panel = new(0.08f, 0.08f, 0.14f, 0.85f);
    private static readonly Color Ink = new(1f, 1f, 1f);
    private static readonly Color SkipFace = new(0.2f, 0.22f, 0.3f, 0.9f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.EffectDialogPath, Frame)
            .AddTemplate(IdolVoiceEffectDialogItem.ItemPath, root => IdolItem(root, typeof(IdolVoiceEffectDialogItem)))
            .AddData(DemoMotions.BlinkPath, DemoMotions.Clip(DemoMotions.BlinkPath))
            .AddData(DemoMotions.DefaultEyePath, DemoMotions.Clip(DemoMotions.DefaultEyePath))
            .AddData(DemoMotions.DefaultCheekPath, DemoMotions.Clip(DemoMotions.DefaultCheekPath))
            .AddTemplate(AssetPath.Live2DBasePrefabPath, Model);
    }

    /// <summary>An idol-model content of the given class: camera, model picture, message frame and skip button, under the named paths; returns the content.</summary>
    public static TemplateComponent IdolItem(TemplateObject root, Type itemType)
    {
        IdolItemLayout(root);
        return root.AddComponent(itemType);
    }

    /// <summary>The idol-model content's parts alone, for a frame that adds the content class it opens.</summary>
    public static void IdolItemLayout(TemplateObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Active = false;
        Stretch(root);
        IdolCamera(root.AddChild(EffectLive2DDialogItemBase.CameraHierarchy), CameraSize);

        var canvas = root.AddChild(EffectLive2DDialogItemBase.CanvasHierarchy);
        Stretch(canvas);
        var image = canvas.AddChild("Image");
        Stretch(image);
        image.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        MessageCanvas(root);

        var skip = root.AddChild(EffectLive2DDialogItemBase.SkipButtonHierarchy);
        Place(skip, Vector2.One, new Vector2(-24f, -24f), new Vector2(140f, 56f));
        skip.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(SkipFace));
        var label = skip.AddChild("Label");
        Stretch(label);
        label.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of("SKIP"))
            .Set(nameof(Label.FontSize), TemplateValue.Of(24))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        skip.AddComponent<SimpleButton>();
    }

    /// <summary>The message bar at "MessageCanvas/FramePanel/MessageFrame/Message", across the bottom.</summary>
    public static void MessageCanvas(TemplateObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var messageCanvas = root.AddChild("MessageCanvas");
        Stretch(messageCanvas);
        var panel = messageCanvas.AddChild("FramePanel");
        Stretch(panel);
        var frame = panel.AddChild("MessageFrame");
        DialogFamily.Rect(frame, Vector2.Zero, Vector2.UnitX, Vector2.Zero, new Vector2(-160f, MessageFrameHeight));
        frame.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Panel))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var message = frame.AddChild("Message");
        Stretch(message);
        DialogFamily.TextView(message, 28, Ink);
    }

    private static void Frame(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        root.AddComponent<CanvasGroup>();
        var container = root.AddChild("ItemContainer");
        Stretch(container);
        var tapRoot = root.AddChild("TapScreenRoot");
        Place(tapRoot, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(72f, 72f));
        var tap = root.AddChild("TapScreenButton");
        Stretch(tap);
        tap.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        var button = tap.AddComponent<SimpleButton>();
        root.AddComponent<EffectDialog>()
            .Set("_itemContainer", TemplateValue.Reference(container.Transform))
            .Set("_tapScreenButton", TemplateValue.Reference(button))
            .Set("_tapScreenAnimatorObj", TemplateValue.Asset(UIEffectsFamily.TapScreenPath))
            .Set("_tapScreenAnimatorRoot", TemplateValue.Reference(tapRoot.Transform));
    }

    /// <summary>The common idol model: the model and its motion mixer, blinking from the start with the shared blink, eye and cheek clips.</summary>
    private static void Model(TemplateObject root)
    {
        root.AddComponent<Animation>()
            .Set("_blinkClip", TemplateValue.Asset(DemoMotions.BlinkPath))
            .Set("_defaultEyeClip", TemplateValue.Asset(DemoMotions.DefaultEyePath))
            .Set("_defaultCheekClip", TemplateValue.Asset(DemoMotions.DefaultCheekPath))
            .Set("_blinkEnabled", TemplateValue.Of(true));
        root.AddComponent<IdolModel>();
    }
}
