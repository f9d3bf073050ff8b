using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.PanelMission;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Machines = ContentBuilder.BuiltIn.PanelMission.PanelMissionMachines;

namespace ContentBuilder.BuiltIn.PanelMission;

/// <summary>
/// The board of nine panels on the 1136 x 640 reference: each panel with its texts, reward icon, stamp and flash; the
/// eight lines of the sample's line definitions, each two half lines between panel centres; the step-complete particle
/// and text; the slide and the fade of a step change.
/// </summary>
internal static class PanelBoardLayout
{
    public static readonly Vector2 PanelSize = new(150f, 118f);

    // The lines in the order of the line definitions: the rows, the columns, then the two diagonals.
    private static readonly int[][] LinePositions = [[1, 2, 3], [4, 5, 6], [7, 8, 9], [1, 4, 7], [2, 5, 8], [3, 6, 9], [1, 5, 9], [3, 5, 7]];
    private static readonly Vector2 Pitch = new(160f, 128f);
    private static readonly Color PanelFace = new(1f, 1f, 1f, 0.95f);
    private static readonly Color StampFace = new(0.92f, 0.3f, 0.45f, 0.85f);
    private static readonly Color FlashFace = new(1f, 0.95f, 0.6f, 0.9f);
    private static readonly Color Lit = new(0.98f, 0.72f, 0.15f);

    /// <summary>The board under <paramref name="parent"/>, centred at <paramref name="position"/>.</summary>
    public static TemplateComponent Board(TemplateObject parent, Vector2 position)
    {
        var size = (Pitch * 3f) + new Vector2(20f, 20f);
        var node = Holder(parent, "PanelBoard", position, size).Owner;

        // The slide moves what the fade holds; the fade has no animator of its own, so the slide's cannot be taken for it.
        var slideNode = Holder(node, "Slide", Vector2.Zero, size).Owner;
        var slide = slideNode.AddComponent<Animator>();
        var content = Holder(slideNode, "Content", Vector2.Zero, size).Owner;
        var fade = Idol.IdolSceneFamily.Fade(content);
        var cells = Enumerable.Range(1, 9).Select(position => Panel(content, position)).ToArray();
        var container = Holder(content, "Lines", Vector2.Zero, Pitch * 3f).Owner;
        var lines = LinePositions.Select((line, i) => Line(container, i, line)).ToArray();
        var particle = Effect(content, "CompleteParticle", Machines.ParticlePath, new Vector2(420f, 330f), FlashFace, string.Empty);
        var text = Effect(content, "CompleteText", Machines.TextPath, new Vector2(400f, 90f), StampFace, "STEP COMPLETE!");
        return node.AddComponent<PanelBoard>()
            .Set(nameof(PanelBoard.PanelCells), TemplateValue.Array([.. cells.Select(TemplateValue.Reference)]))
            .Set(nameof(PanelBoard.Lines), TemplateValue.Array([.. lines.Select(TemplateValue.Reference)]))
            .Set(nameof(PanelBoard.LineContainer), TemplateValue.Reference(container))
            .Set(nameof(PanelBoard.CompleteParticleAnimator), TemplateValue.Reference(particle))
            .Set(nameof(PanelBoard.CompleteTextAnimator), TemplateValue.Reference(text))
            .Set(nameof(PanelBoard.ChangeStepAnimator), TemplateValue.Reference(slide))
            .Set(nameof(PanelBoard.SlideToNextAnimatorController), TemplateValue.Asset(Machines.SlideNextPath))
            .Set(nameof(PanelBoard.SlideToPreviousAnimatorController), TemplateValue.Asset(Machines.SlidePreviousPath))
            .Set(nameof(PanelBoard.ChangeStepUITransition), TemplateValue.Reference(fade));
    }

    /// <summary>Where the panel at the position stands on the board, position 1 at the top left.</summary>
    public static Vector2 PanelCentre(int position) => new(((position - 1) % 3 - 1) * Pitch.X, (1 - ((position - 1) / 3)) * Pitch.Y);

    private static TemplateComponent Panel(TemplateObject board, int position)
    {
        var face = Box(board, $"Panel{position}", PanelCentre(position), PanelSize, PanelFace);
        var root = face.Owner;
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        var mission = Text(root, "MissionText", new Vector2(0f, 36f), new Vector2(140f, 44f), 15, TextAnchor.MiddleCenter);
        var icon = Holder(root, "ItemThumbnailContainer", new Vector2(0f, -8f), new Vector2(48f, 48f));
        var progress = Text(root, "ProgressText", new Vector2(0f, -44f), new Vector2(140f, 24f), 16, TextAnchor.MiddleCenter);
        Overlay(root, Machines.FlashChild, FlashFace, string.Empty);
        Overlay(root, Machines.StampChild, StampFace, "CLEAR");
        var animator = root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(Machines.PanelPath));
        return root.AddComponent<PanelCell>()
            .Set(nameof(PanelCell.MissionText), TemplateValue.Reference(mission))
            .Set(nameof(PanelCell.ProgressText), TemplateValue.Reference(progress))
            .Set(nameof(PanelCell.ItemThumbnailContainer), TemplateValue.Reference(icon))
            .Set(nameof(PanelCell.ClearAnimator), TemplateValue.Reference(animator))
            .Set(nameof(PanelCell.Button), TemplateValue.Reference(button));
    }

    // A look over the whole panel that the animator fades through its canvas group; it starts hidden and lets taps through.
    private static void Overlay(TemplateObject panel, string name, Color face, string label)
    {
        var box = Box(panel, name, Vector2.Zero, PanelSize, face).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        box.Owner.AddComponent<CanvasGroup>().Set(nameof(CanvasGroup.Alpha), TemplateValue.Of(0f));
        if (label.Length > 0)
        {
            Text(box.Owner, "Label", Vector2.Zero, PanelSize, 30, TextAnchor.MiddleCenter, label, Paper);
        }
    }

    private static TemplateComponent Line(TemplateObject container, int index, int[] positions)
    {
        var root = Holder(container, $"Line{index + 1}", Vector2.Zero, Pitch * 3f).Owner;
        var first = SemiLine(root, "SemiLineFirst", positions[0], positions[1]);
        var second = SemiLine(root, "SemiLineSecond", positions[1], positions[2]);
        return root.AddComponent<PanelLine>()
            .Set(nameof(PanelLine.SemiLineFirst), TemplateValue.Reference(first))
            .Set(nameof(PanelLine.SemiLineSecond), TemplateValue.Reference(second));
    }

    // A bar across the gap between two panels, turned along the line.
    private static TemplateComponent SemiLine(TemplateObject line, string name, int from, int to)
    {
        var (a, b) = (PanelCentre(from), PanelCentre(to));
        var node = Holder(line, name, (a + b) / 2f, new Vector2(56f, 14f)).Owner;
        node.Transform.Set(nameof(Transform.LocalEulerAngles), TemplateValue.Of(new Vector3(0f, 0f, MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI)));
        var mark = Box(node, Machines.MarkChild, Vector2.Zero, new Vector2(56f, 14f), Lit).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        mark.Owner.AddComponent<CanvasGroup>().Set(nameof(CanvasGroup.Alpha), TemplateValue.Of(0f));
        var animator = node.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(Machines.SemiLinePath));
        return node.AddComponent<PanelSemiLine>().Set(nameof(PanelSemiLine.EffectAnimator), TemplateValue.Reference(animator));
    }

    private static TemplateComponent Effect(TemplateObject board, string name, string machine, Vector2 size, Color face, string label)
    {
        var box = Box(board, name, Vector2.Zero, size, face with { A = 0.6f }, active: false).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        if (label.Length > 0)
        {
            Text(box.Owner, "Label", Vector2.Zero, size, 44, TextAnchor.MiddleCenter, label, Paper);
        }

        return box.Owner.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(machine));
    }
}
