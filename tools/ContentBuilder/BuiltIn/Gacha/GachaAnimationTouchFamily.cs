using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Gacha;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Gacha;

/// <summary>
/// The draw animation's touch layer (an invisible button over the whole screen and the skip button at its top right),
/// and the replay dialog: the phase's picture over the whole screen and the white fade over it.
/// </summary>
/// <remarks>The touch button's face is clear, so the layer shows nothing but the skip button.</remarks>
public sealed class GachaAnimationTouchFamily : IBuiltInFamily
{
    public static readonly Vector2 SkipButtonPosition = new(470f, 280f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.GachaAnimationTouchPath, Layer)
            .AddTemplate(AssetPath.GachaAnimationReplayDialogPath, ReplayDialog);
    }

    private static void ReplayDialog(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        var pictureNode = root.AddChild("RenderTargetImage");
        Stretch(pictureNode);
        var picture = pictureNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var fadeNode = root.AddChild("FadeImage");
        Stretch(fadeNode);
        fadeNode.Active = false;
        var fade = fadeNode.AddComponent<RawImage>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<GachaAnimationReplayDialog>()
            .Set(nameof(GachaAnimationReplayDialog.FadeImage), TemplateValue.Reference(fade))
            .Set(nameof(GachaAnimationReplayDialog.RenderTargetImage), TemplateValue.Reference(picture));
    }

    private static void Layer(TemplateObject root)
    {
        Stretch(root);
        var touchNode = root.AddChild("TouchButton");
        Stretch(touchNode);
        touchNode.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        var touch = touchNode.AddComponent<SimpleButton>().Set(nameof(SimpleButton.PlayDisableSound), TemplateValue.Of(false));
        var skipAnchor = root.AddChild("SkipAnchor");
        Stretch(skipAnchor);
        var skip = Button(skipAnchor, "SkipButton", SkipButtonPosition, new Vector2(150f, 52f), "SKIP", active: false);
        root.AddComponent<GachaAnimationTouch>()
            .Set(nameof(GachaAnimationTouch.TouchButton), TemplateValue.Reference(touch))
            .Set(nameof(GachaAnimationTouch.SkipButton), TemplateValue.Reference(skip));
    }
}
