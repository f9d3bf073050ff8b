/*
 * Registers one bundle template whose root is stored inactive and filled by a single authoring
 * method. Children are added back to front, so the full-screen tap button, added last, lies over
 * the effects, the message and the prompt. The view component goes on the root at the end because
 * its fields refer to nodes and components made before it.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// The reward dialog: the framing effect's place, the message frame, the tap prompt's place and the full-screen tap
/// button, in drawing order.
/// </summary>
/// <remarks>The tap prompt is the effect dialogs' own, with its "nonframed" trigger.</remarks>
public sealed class RewardDialogFamily : IBuiltInFamily
{
    /// <summary>The message frame's height in reference units; its width follows the screen's.</summary>
    public const float MessageFrameHeight = 96f;

    private const int MessageSize = 28;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Panel = new(0.08f, 0.08f, 0.14f, 0.85f);
    private static readonly Color Ink = new(1f, 1f, 1f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.RewardDialogPath, Dialog);
    }

    private static void Dialog(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        root.AddComponent<CanvasGroup>();

        var effects = root.AddChild("UIEffectContainer");
        Stretch(effects);

        var frame = root.AddChild("MessageFrame");
        // The anchors span the parent's bottom edge, so the negative width is an inset: a parent
        // 1136 wide gives a frame of 1136 - 160 = 976.
        DialogFamily.Rect(frame, Vector2.Zero, Vector2.UnitX, Vector2.Zero, new Vector2(-160f, MessageFrameHeight));
        frame.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Panel))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var text = frame.AddChild("Message");
        Stretch(text);
        var message = DialogFamily.TextView(text, MessageSize, Ink);

        var tapRoot = root.AddChild("TapScreenRoot");
        // Hung from the bottom centre, the prompt reaches from 24 up to 24 + 72 = 96, the same
        // figure as MessageFrameHeight; change the two together.
        Place(tapRoot, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(72f, 72f));

        var tap = root.AddChild("TapButton");
        Stretch(tap);
        // The clear image draws nothing but gives the button a surface to be hit on.
        tap.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        var button = tap.AddComponent<SimpleButton>();

        // Fields are named by string, so the compiler does not notice a rename in RewardDialog.
        // The prompt's animator is given as an asset path, while the others refer to parts of this
        // template.
        root.AddComponent<RewardDialog>()
            .Set("_uiEffectContainer", TemplateValue.Reference(effects.Transform))
            .Set("_tapScreenButton", TemplateValue.Reference(button))
            .Set("_tapScreenAnimatorObj", TemplateValue.Asset(UIEffectsFamily.TapScreenPath))
            .Set("_tapScreenAnimatorRoot", TemplateValue.Reference(tapRoot.Transform))
            .Set("_messageFrame", TemplateValue.Reference(frame.Transform))
            .Set("_message", TemplateValue.Reference(message));
    }
}
