using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using ContentBuilder.BuiltIn.Common;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Notice;

/// <summary>
/// The chance roulette: a masked strip of thumbnail cells across the middle, the tap area over it and the tap prompt
/// under it, on a dark band; the dialog's animator knows the flags "on" and "stop".
/// </summary>
/// <remarks>The cell template waits inactive inside the dialog; the dialog puts the item thumbnail into it once loaded.</remarks>
public sealed class RouletteDialogFamily : IBuiltInFamily
{
    /// <summary>The pitch of the strip's cells, a little wider than the scaled thumbnail.</summary>
    public const float CellSize = 200f;

    /// <summary>The strip's viewport, five cells wide.</summary>
    public static readonly Vector2 StripSize = new(5 * CellSize, 220f);

    private const string Machine = "Default/Prefabs/2DGUI/Common/Dialog/RouletteDialog/Animation";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Band = new(0.08f, 0.08f, 0.14f, 0.85f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(Flags()).AddTemplate(AssetPath.RouletteDialogPath, Dialog);
    }

    /// <summary>Authors the strip on <paramref name="area"/>, a masked viewport of <see cref="StripSize"/>, and returns the strip.</summary>
    internal static TemplateComponent Strip(TemplateObject area)
    {
        Place(area, Centre, new Vector2(-StripSize.X / 2f, 0f), StripSize).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        area.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        area.AddComponent<RectMask>();
        var content = area.AddChild("Content");
        var contentRect = Stretch(content).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        area.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Vertical), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Unrestricted))
            .Set(nameof(ScrollRect.Inertia), TemplateValue.Of(false));
        return area.AddComponent<RouletteListViewHorizontal>().Set(nameof(RouletteListViewHorizontal.CellSize), TemplateValue.Of(CellSize));
    }

    private static void Dialog(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        root.AddComponent<CanvasGroup>();
        var band = root.AddChild("Band");
        Place(band, Centre, Vector2.Zero, new Vector2(StripSize.X + 80f, StripSize.Y + 40f));
        band.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Band)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        var carousel = Strip(root.AddChild("Carousel"));
        var cell = root.AddChild("CellTemplate");
        cell.Active = false;
        Place(cell, Centre, Vector2.Zero, new Vector2(CellSize, CellSize));
        var group = cell.AddComponent<CanvasGroup>();
        cell.AddComponent<RouletteDialogCell>().Set("_canvasGroup", TemplateValue.Reference(group));

        var tap = root.AddChild("TapArea");
        Place(tap, Centre, Vector2.Zero, StripSize);
        tap.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        var button = tap.AddComponent<SimpleButton>();

        var prompt = root.AddChild("TapScreen");
        Place(prompt, Centre, new Vector2(0f, -(StripSize.Y / 2f) - 50f), new Vector2(400f, 40f));
        DialogFamily.TextView(prompt, 24, Color.White).Set(nameof(Sulvex.Components.TextView.Text), TemplateValue.Of("タップでストップ"));

        // On the band, as an animator on the root would be taken for the dialog's opening and closing.
        var animator = band.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(Machine));
        root.AddComponent<RouletteDialog>()
            .Set("_tapScreen", TemplateValue.Reference(prompt))
            .Set("_cellTemplate", TemplateValue.Reference(cell))
            .Set("_animator", TemplateValue.Reference(animator))
            .Set("_tapArea", TemplateValue.Reference(button))
            .Set("_carousel", TemplateValue.Reference(carousel));
    }

    /// <summary>One resting state; the flags only mark how far the roulette has come.</summary>
    private static AnimationStateMachine Flags()
    {
        var machine = new AnimationStateMachine(Machine);
        machine.AddParameter("on", AnimatorControllerParameterType.Bool);
        machine.AddParameter("stop", AnimatorControllerParameterType.Bool);
        var layer = machine.AddLayer("Base");
        layer.AddState("idle", new AnimationClip("roulette-idle"));
        layer.DefaultState = "idle";
        return machine;
    }
}
