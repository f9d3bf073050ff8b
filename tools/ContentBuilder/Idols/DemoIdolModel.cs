/*
 * Builds the model in memory with a fresh Builder per call, whose writer returns an index for each
 * thing added. Later records point at earlier ones by those indices, so Write must add parameters
 * first, then parts, deformers and drawables, with each mask before the shapes it clips. Shapes
 * are laid out in model space and pass through Form and ToLocal, which must agree with the origins
 * and the box given to the deformers. Movement comes from keyforms: alternative outlines,
 * placements or opacities at the key values of a parameter.
 */
using System.Numerics;
using Engine.CharacterModels;
using static ContentBuilder.Idols.DemoIdolPalette;

namespace ContentBuilder.Idols;

/// <summary>
/// The demo idols' character model: a flat-colour figure about 2.4 model units tall, feet at y −1.2, with the
/// parameters the idol layer drives, masked eye highlights, an additive glow, a multiplied shadow, the 21 hit-area
/// quads and, for a suit with an extra part, the part's mark.
/// </summary>
/// <remarks>
/// A root rotation stands at the feet (scaled by "PARAM_ALL_SCALE", moved sideways by "PARAM_ALL_SCALE_B"); the body
/// hangs under a breathing warp, the head under a rotation at the neck turned by "PARAM_ANGLE_Z" and shifted by
/// "PARAM_ANGLE_X", the hair under rotations of its own. Every shape is given in model space at rest and placed into
/// its deformer's space here.
/// </remarks>
public static class DemoIdolModel
{
    /// <summary>The hit areas every suit has, in the suit record's order.</summary>
    public static IReadOnlyList<string> HitAreaIds { get; } =
    [
        "D_REF_PT_FACE", "D_REF_PT_NECK", "D_REF_PT_HAND_R", "D_REF_PT_HAND_L", "D_REF_PT_ARM_R", "D_REF_PT_ARM_L", "D_REF_PT_MOUTH",
        "D_REF_PT_HEAD", "D_REF_PT_CHEEK", "D_REF_PT_HIP", "D_REF_PT_LEG_R", "D_REF_PT_LEG_L", "D_REF_PT_HEART", "D_REF_PT_SIDEBODY1",
        "D_REF_PT_SIDEBODY2", "D_REF_PT_SIDEBODY3", "D_REF_PT_UPPERBODY", "D_REF_PT_ARM_L2", "D_REF_PT_ARM_R2", "D_REF_PT_WING_L", "D_REF_PT_WING_R",
    ];

    /// <summary>Where the left eye's white sits in model space at rest, and its half width and height.</summary>
    public static (Vector2 Centre, Vector2 Radii) LeftEyeWhite { get; } = (new(-0.12f, 0.45f), new(0.075f, 0.06f));

    /// <summary>Where the left eye's highlight sits in model space at rest, and its radius: partly outside the eye white, which clips it.</summary>
    public static (Vector2 Centre, float Radius) LeftHighlight { get; } = (new(-0.07f, 0.49f), 0.035f);

    /// <summary>Where the mouth sits in model space at rest.</summary>
    public static Vector2 MouthCentre { get; } = new(0f, 0.29f);

    /// <summary>
    /// The origins are all kept in model space. WriteDeformers subtracts the parent's origin when
    /// it nests a deformer, and ToLocal subtracts the deformer's own, so changing a value here
    /// moves both together and the figure at rest stays put.
    /// </summary>
    private static readonly Vector2 RootOrigin = new(0f, -1.2f);
    private static readonly Vector2 HeadOrigin = new(0f, 0.15f);
    private static readonly Vector2 FringeOrigin = new(0f, 0.85f);
    private static readonly Vector2 BackHairOrigin = new(0f, 0.75f);
    /// <summary>
    /// Maps to 0 to 1 on both axes of the body warp, so body points belong inside it. The point
    /// (0.35, 0.12), for example, becomes (1.25 / 1.8, 1.32 / 1.5), about (0.69, 0.88).
    /// </summary>
    private static readonly (Vector2 Min, Vector2 Max) BodyBox = (new(-0.9f, -1.2f), new(0.9f, 0.3f));

    /// <summary>
    /// Names the deformer a shape hangs under. A new member needs an entry in _deformers and its
    /// own arm in ToLocal, whose last arm takes whatever is not listed as back hair.
    /// </summary>
    private enum Space
    {
        Root,
        Body,
        Head,
        Fringe,
        BackHair,
    }

    /// <summary>The model file; <paramref name="markId"/>, when given, adds an invisible mark of that id on the hair.</summary>
    public static byte[] Build(string? markId = null)
    {
        var model = new Builder();
        model.Write(markId);
        return model.Writer.ToArray();
    }

    private sealed class Builder
    {
        /// <summary>
        /// Writer indices by parameter id, filled at the start of Write; looking up an id that was
        /// not added throws.
        /// </summary>
        private readonly Dictionary<string, int> _parameters = [];
        private readonly Dictionary<Space, int> _deformers = [];

        public CharacterModelWriter Writer { get; } = new();

        public void Write(string? markId)
        {
            // Each entry is id, minimum, maximum and resting value. The eyes rest at 1, which is
            // open, while the others rest at 0.
            foreach (var (id, min, max, value) in new[]
            {
                ("PARAM_ANGLE_X", -30f, 30f, 0f), ("PARAM_ANGLE_Z", -30f, 30f, 0f), ("PARAM_BREATH", 0f, 1f, 0f), ("PARAM_ALL_SCALE", 0f, 1f, 0f),
                ("PARAM_ALL_SCALE_B", -1f, 1f, 0f), ("PARAM_EYE_L_OPEN", 0f, 1f, 1f), ("PARAM_EYE_R_OPEN", 0f, 1f, 1f), ("PARAM_EYE_BALL_X", -1f, 1f, 0f),
                ("PARAM_EYE_BALL_Y", -1f, 1f, 0f), ("PARAM_MOUTH_OPEN_Y", 0f, 1f, 0f), ("PARAM_EXP_01", 0f, 1f, 0f), ("PARAM_EXP_02", 0f, 1f, 0f),
                ("PARAM_EXP_03", 0f, 1f, 0f), ("PARAM_HAIR_FRONT", -1f, 1f, 0f), ("PARAM_HAIR_SIDE", -1f, 1f, 0f), ("PARAM_HAIR_BACK", -1f, 1f, 0f),
            })
            {
                _parameters[id] = Writer.AddParameter(new ModelParameter(id, min, max, value));
            }

            // The parent -1 marks the top part. The hair part hangs under the head part, and the
            // others sit directly under the root.
            var root = Writer.AddPart(new ModelPart("PartRoot", -1, 1f));
            var body = Writer.AddPart(new ModelPart("PartBody", root, 1f));
            var head = Writer.AddPart(new ModelPart("PartHead", root, 1f));
            var hair = Writer.AddPart(new ModelPart("PartHair", head, 1f));
            var areas = Writer.AddPart(new ModelPart("PartHitArea", root, 1f));
            // Has to run before the first shape, because Drawable looks up the deformer of the
            // shape's space.
            WriteDeformers();

            // The number before the outline is the draw order that layers the figure: shadow 0,
            // back hair 20, body 30, face 40, eyes 50 to 52, mouth 55, fringe 60.
            Shape("D_SHADOW", Space.Root, body, Shadow, DrawableFlags.BlendMultiplicative, 0, Ellipse(new(0f, -1.17f), new(0.7f, 0.07f)));
            Shape("D_GLOW", Space.Head, head, Glow, DrawableFlags.BlendAdditive, 10, Ellipse(new(0f, 0.45f), new(0.6f, 0.6f)), opacity: 0.6f);
            Shape("D_HAIR_BACK", Space.BackHair, hair, Hair, 0, 20, Ellipse(new(0f, 0.4f), new(0.43f, 0.52f)));
            Sway("D_HAIR_SIDE_L", -1f, hair);
            Sway("D_HAIR_SIDE_R", 1f, hair);
            // Hangs under the root and not the head, so the neck stays still while the head turns
            // above it.
            Shape("D_NECK", Space.Root, body, Skin, 0, 28, Quad(new(-0.08f, 0f), new(0.08f, 0.2f)));
            Shape("D_BODY", Space.Body, body, Theme, 0, 30, ([new(-0.35f, 0.12f), new(0.35f, 0.12f), new(0.75f, -1.15f), new(-0.75f, -1.15f)], [0, 1, 2, 0, 2, 3]));
            Shape("D_FACE", Space.Head, head, Skin, 0, 40, Ellipse(new(0f, 0.42f), new(0.33f, 0.36f)));
            var (eye, radii) = LeftEyeWhite;
            // Keeps the drawable indices of the whites, left first, because the pupils and
            // highlights name them as masks.
            var whites = new[] { Eye("D_EYE_WHITE_L", eye, radii, "PARAM_EYE_L_OPEN", head), Eye("D_EYE_WHITE_R", Mirror(eye), radii, "PARAM_EYE_R_OPEN", head) };
            foreach (var (white, side) in new[] { (whites[0], eye), (whites[1], Mirror(eye)) })
            {
                Pupil(side, white, head);
            }

            var (spot, size) = LeftHighlight;
            Shape("D_HIGHLIGHT_L", Space.Head, head, White, 0, 52, Ellipse(spot, new(size, size)), masks: [whites[0]]);
            // Mirroring alone would put this highlight on the other side of its eye. Adding 0.1
            // moves it from 0.07 to 0.17, which is 0.05 to the right of the eye's centre, just as
            // on the left eye.
            Shape("D_HIGHLIGHT_R", Space.Head, head, White, 0, 52, Ellipse(Mirror(spot) + new Vector2(0.1f, 0f), new(size, size)), masks: [whites[1]]);
            Expression("D_CHEEK_L", "PARAM_EXP_01", Ellipse(new(-0.2f, 0.33f), new(0.07f, 0.035f)), Blush, head);
            Expression("D_CHEEK_R", "PARAM_EXP_01", Ellipse(new(0.2f, 0.33f), new(0.07f, 0.035f)), Blush, head);
            Brow("D_BROW_L", -0.12f, head);
            Brow("D_BROW_R", 0.12f, head);
            Expression("D_SWEAT", "PARAM_EXP_03", Ellipse(new(0.27f, 0.6f), new(0.03f, 0.05f)), White, head);
            Mouth(head);
            Shape("D_HAIR_FRONT", Space.Fringe, hair, Hair, 0, 60, Ellipse(new(0f, 0.72f), new(0.36f, 0.12f)));
            if (markId is not null)
            {
                // Belongs to the hair part but moves with the head. Opacity 0 hides it while
                // leaving its geometry in the model.
                Shape(markId, Space.Head, hair, Theme, 0, 70, Quad(new(0.22f, 0.66f), new(0.3f, 0.74f)), opacity: 0f);
            }

            WriteHitAreas(areas);
        }

        private void WriteDeformers()
        {
            var scale = new KeyformAxis(_parameters["PARAM_ALL_SCALE"], [0f, 1f]);
            var move = new KeyformAxis(_parameters["PARAM_ALL_SCALE_B"], [-1f, 1f]);
            // Two axes of two keys need four keyforms, with the first axis running fastest: scale
            // 0 and 1 at move -1, then scale 0 and 1 at move 1. At the resting move of 0, halfway
            // between the keys, the two shifts of 0.5 cancel out.
            _deformers[Space.Root] = Writer.AddDeformer(new("ROOT", DeformerKind.Rotation, -1, 0, 0, [scale, move],
            [
                DeformerKeyform.Rotation(0f, RootOrigin - new Vector2(0.5f, 0f)), DeformerKeyform.Rotation(0f, RootOrigin - new Vector2(0.5f, 0f), 1.5f),
                DeformerKeyform.Rotation(0f, RootOrigin + new Vector2(0.5f, 0f)), DeformerKeyform.Rotation(0f, RootOrigin + new Vector2(0.5f, 0f), 1.5f),
            ]));
            // The warp is a child of the root, so its corners are relative to the root's origin:
            // (-0.9, 0) to (0.9, 1.5).
            var (min, max) = (BodyBox.Min - RootOrigin, BodyBox.Max - RootOrigin);
            Vector2[] rest = [min, new(max.X, min.Y), new(min.X, max.Y), max];
            // Only the upper corners rise, from 1.5 to 1.54, so breathing stretches the body
            // upwards while the feet stay on the ground.
            Vector2[] breath = [min, new(max.X, min.Y), new(min.X, max.Y + 0.04f), max + new Vector2(0f, 0.04f)];
            _deformers[Space.Body] = Writer.AddDeformer(new("BODY_WARP", DeformerKind.Warp, _deformers[Space.Root], 1, 1, [new(_parameters["PARAM_BREATH"], [0f, 1f])], [DeformerKeyform.Warp(rest), DeformerKeyform.Warp(breath)]));
            var turn = new KeyformAxis(_parameters["PARAM_ANGLE_Z"], [-30f, 30f]);
            var shift = new KeyformAxis(_parameters["PARAM_ANGLE_X"], [-30f, 30f]);
            var neck = HeadOrigin - RootOrigin;
            // The keyforms run over the turn first, then the shift, matching the axis order. A
            // parameter value of 30 turns the head by 10 and not 30, and the resting values of 0
            // lie midway, so the head then stands upright at the neck, 1.35 above the root's
            // origin.
            _deformers[Space.Head] = Writer.AddDeformer(new("HEAD", DeformerKind.Rotation, _deformers[Space.Root], 0, 0, [turn, shift],
            [
                DeformerKeyform.Rotation(-10f, neck - new Vector2(0.05f, 0f)), DeformerKeyform.Rotation(10f, neck - new Vector2(0.05f, 0f)),
                DeformerKeyform.Rotation(-10f, neck + new Vector2(0.05f, 0f)), DeformerKeyform.Rotation(10f, neck + new Vector2(0.05f, 0f)),
            ]));
            // The hair swings come after the head because Swing takes the head's index as parent.
            _deformers[Space.Fringe] = Swing("FRINGE", FringeOrigin, "PARAM_HAIR_FRONT", 6f);
            _deformers[Space.BackHair] = Swing("BACK_HAIR", BackHairOrigin, "PARAM_HAIR_BACK", 4f);
        }

        /// <summary>
        /// Rotates evenly to both sides, so the resting value 0 leaves the hair straight. The
        /// fringe's origin, for example, is stored as (0, 0.7) from the head's.
        /// </summary>
        private int Swing(string id, Vector2 origin, string parameter, float angle) =>
            Writer.AddDeformer(new(id, DeformerKind.Rotation, _deformers[Space.Head], 0, 0, [new(_parameters[parameter], [-1f, 1f])],
                [DeformerKeyform.Rotation(-angle, origin - HeadOrigin), DeformerKeyform.Rotation(angle, origin - HeadOrigin)]));

        /// <summary>
        /// A closed eye keeps a tenth of its height, 0.006 of 0.06, so the white becomes a slit.
        /// Being the mask as well, it narrows what shows of the pupil and highlight.
        /// </summary>
        private int Eye(string id, Vector2 centre, Vector2 radii, string open, int part) =>
            Keyed(id, Space.Head, part, White, 50, Ellipse(centre, radii), open, [0f, 1f], [Ellipse(centre, radii with { Y = radii.Y * 0.1f }).Points, Ellipse(centre, radii).Points]);

        /// <summary>
        /// The four corner positions follow the axis order, x before y, and their average is the
        /// eye's centre. At full x the pupil reaches 0.045 + 0.035 = 0.08 from there, past the
        /// white's half width of 0.075, and the mask cuts off the rest.
        /// </summary>
        private void Pupil(Vector2 eye, int white, int part)
        {
            var (x, y) = (_parameters["PARAM_EYE_BALL_X"], _parameters["PARAM_EYE_BALL_Y"]);
            var (points, indices) = Ellipse(eye, new(0.045f, 0.045f));
            Vector2[][] corners = [.. new[] { new Vector2(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f) }.Select(d => points.Select(p => p + (d * new Vector2(0.035f, 0.025f))).ToArray())];
            // The palette colour is written with its class name because this method has the same
            // name and would hide it; Mouth and Brow do the same.
            Drawable($"D_EYE_BALL_{(eye.X < 0 ? 'L' : 'R')}", Space.Head, part, DemoIdolPalette.Pupil, 0, indices, [white], points.Length, [new(x, [-1f, 1f]), new(y, [-1f, 1f])], [.. corners.Select(c => Form(Space.Head, c, 1f, 51))]);
        }

        /// <summary>
        /// The closed form keeps a half height of 0.008, so a thin line remains when the parameter
        /// is 0.
        /// </summary>
        private void Mouth(int part)
        {
            var radii = new Vector2(0.06f, 0.06f);
            Keyed("D_MOUTH", Space.Head, part, DemoIdolPalette.Mouth, 55, Ellipse(MouthCentre, radii), "PARAM_MOUTH_OPEN_Y", [0f, 1f], [Ellipse(MouthCentre, radii with { Y = 0.008f }).Points, Ellipse(MouthCentre, radii).Points]);
        }

        /// <summary>
        /// The parameter lifts the whole brow by 0.04 without changing its shape.
        /// </summary>
        private void Brow(string id, float x, int part)
        {
            var (points, indices) = Quad(new(x - 0.07f, 0.54f), new(x + 0.07f, 0.56f));
            Keyed(id, Space.Head, part, DemoIdolPalette.Brow, 54, (points, indices), "PARAM_EXP_02", [0f, 1f], [points, [.. points.Select(p => p + new Vector2(0f, 0.04f))]]);
        }

        /// <summary>
        /// A strand 0.12 wide at 0.36 to the given side.
        /// </summary>
        private void Sway(string id, float side, int part)
        {
            var (points, indices) = Quad(new((side * 0.36f) - 0.06f, 0.1f), new((side * 0.36f) + 0.06f, 0.6f));
            // The shift grows with the distance below the top edge at 0.6, so the top stays fixed
            // and the lower edge at 0.1 moves by 0.5 * 0.15 = 0.075. Both strands swing the same
            // way.
            Vector2[] Bent(float by) => [.. points.Select(p => p + new Vector2(by * (0.6f - p.Y) * 0.15f, 0f))];
            Keyed(id, Space.Head, part, Hair, 25, (points, indices), "PARAM_HAIR_SIDE", [-1f, 1f], [Bent(-1f), Bent(1f)]);
        }

        /// <summary>
        /// Both keyforms have the same outline and differ only in opacity, 0 to 0.8, so the mark
        /// fades in and is hidden at the parameter's resting value.
        /// </summary>
        private void Expression(string id, string parameter, (Vector2[] Points, ushort[] Indices) shape, int cell, int part)
        {
            var axis = new KeyformAxis(_parameters[parameter], [0f, 1f]);
            Drawable(id, Space.Head, part, cell, 0, shape.Indices, [], shape.Points.Length, [axis], [Form(Space.Head, shape.Points, 0f, 53), Form(Space.Head, shape.Points, 0.8f, 53)]);
        }

        private void WriteHitAreas(int part)
        {
            foreach (var id in HitAreaIds)
            {
                var (min, max, space) = HitArea(id);
                // Drawn at opacity 0, so the quads can be found by id without being seen. Those in
                // head space follow the head as it turns.
                Shape(id, space, part, Theme, 0, 80, Quad(min, max), opacity: 0f);
            }
        }

        private static (Vector2 Min, Vector2 Max, Space Space) HitArea(string id) => id switch
        {
            "D_REF_PT_FACE" => (new(-0.3f, 0.15f), new(0.3f, 0.6f), Space.Head),
            "D_REF_PT_HEAD" => (new(-0.35f, 0.6f), new(0.35f, 0.9f), Space.Head),
            "D_REF_PT_MOUTH" => (new(-0.08f, 0.22f), new(0.08f, 0.34f), Space.Head),
            "D_REF_PT_CHEEK" => (new(-0.28f, 0.26f), new(0.28f, 0.4f), Space.Head),
            "D_REF_PT_NECK" => (new(-0.08f, 0f), new(0.08f, 0.15f), Space.Root),
            "D_REF_PT_HEART" => (new(-0.12f, -0.25f), new(0.12f, -0.05f), Space.Root),
            "D_REF_PT_UPPERBODY" => (new(-0.4f, -0.4f), new(0.4f, 0.1f), Space.Root),
            "D_REF_PT_HIP" => (new(-0.5f, -0.75f), new(0.5f, -0.4f), Space.Root),
            "D_REF_PT_LEG_R" => (new(-0.5f, -1.15f), new(-0.05f, -0.75f), Space.Root),
            "D_REF_PT_LEG_L" => (new(0.05f, -1.15f), new(0.5f, -0.75f), Space.Root),
            _ => SideArea(id),
        };

        // The paired areas down the figure's sides, right side on the picture's left.
        private static (Vector2 Min, Vector2 Max, Space Space) SideArea(string id)
        {
            // The order carries meaning: even positions go to the picture's left and odd ones to
            // its right, and the last three are the side-body areas. An id added to HitAreaIds
            // needs a place here or an arm in HitArea.
            string[] rows = ["D_REF_PT_ARM_R", "D_REF_PT_ARM_L", "D_REF_PT_ARM_R2", "D_REF_PT_ARM_L2", "D_REF_PT_HAND_R", "D_REF_PT_HAND_L", "D_REF_PT_WING_R", "D_REF_PT_WING_L", "D_REF_PT_SIDEBODY1", "D_REF_PT_SIDEBODY2", "D_REF_PT_SIDEBODY3"];
            var row = Array.IndexOf(rows, id);
            var side = row % 2 == 0 ? -1f : 1f;
            var (inner, outer) = row >= 8 ? (0.4f, 0.55f) : (0.55f, row >= 6 ? 0.95f : 0.75f);
            // The whole-number division gives both areas of a pair the same height; positions 2
            // and 3 both get 0.05 - 0.3 = -0.25. The side-body areas step down singly instead, so
            // D_REF_PT_SIDEBODY2 at position 9 starts at -0.35 on the right.
            var top = row >= 8 ? -0.1f - ((row - 8) * 0.25f) : 0.05f - ((row / 2) * 0.3f);
            // On the left the bounds are negated and swapped, so the smaller x still comes first,
            // as Quad expects.
            var (x0, x1) = side < 0 ? (-outer, -inner) : (inner, outer);
            return (new(x0, top - 0.25f), new(x1, top), Space.Root);
        }

        /// <summary>
        /// A shape that no parameter changes: it has no axes and so exactly one keyform. The
        /// returned index can serve as a mask.
        /// </summary>
        private int Shape(string id, Space space, int part, int cell, byte flags, int order, (Vector2[] Points, ushort[] Indices) shape, float opacity = 1f, int[]? masks = null) =>
            Drawable(id, space, part, cell, flags, shape.Indices, masks ?? [], shape.Points.Length, [], [Form(space, shape.Points, opacity, order)]);

        /// <summary>
        /// Needs one form per key, in key order, and each form must have as many points as the
        /// shape, whose indices they share.
        /// </summary>
        private int Keyed(string id, Space space, int part, int cell, int order, (Vector2[] Points, ushort[] Indices) shape, string parameter, float[] keys, Vector2[][] forms) =>
            Drawable(id, space, part, cell, 0, shape.Indices, [], shape.Points.Length, [new(_parameters[parameter], keys)], [.. forms.Select(f => Form(space, f, 1f, order))]);

        /// <summary>
        /// Gives all the vertices the same texture point, which is what makes a shape one flat
        /// palette colour.
        /// </summary>
        private int Drawable(string id, Space space, int part, int cell, byte flags, ushort[] indices, int[] masks, int vertices, KeyformAxis[] grid, DrawableKeyform[] keyforms) =>
            Writer.AddDrawable(new(id, part, _deformers[space], 0, flags, [.. Enumerable.Repeat(Uv(cell), vertices)], indices, masks, grid, keyforms));

        private static DrawableKeyform Form(Space space, Vector2[] modelPoints, float opacity, int order) => new([.. modelPoints.Select(p => ToLocal(space, p))], opacity, order);

        // Model space at rest into a deformer's space: rotations at rest only move their origin; the warp spans the body box.
        private static Vector2 ToLocal(Space space, Vector2 point) => space switch
        {
            Space.Root => point - RootOrigin,
            Space.Body => (point - BodyBox.Min) / (BodyBox.Max - BodyBox.Min),
            Space.Head => point - HeadOrigin,
            Space.Fringe => point - FringeOrigin,
            _ => point - BackHairOrigin,
        };
    }

    private static Vector2 Mirror(Vector2 point) => point with { X = -point.X };

    /// <summary>
    /// Corners run round from the minimum, and the two triangles share the diagonal between corners
    /// 0 and 2.
    /// </summary>
    private static (Vector2[] Points, ushort[] Indices) Quad(Vector2 min, Vector2 max) =>
        ([min, new(max.X, min.Y), max, new(min.X, max.Y)], [0, 1, 2, 0, 2, 3]);

    // A fan of 20 triangles round the centre, the centre first.
    private static (Vector2[] Points, ushort[] Indices) Ellipse(Vector2 centre, Vector2 radii)
    {
        const int Segments = 20;
        var points = new Vector2[Segments + 1];
        points[0] = centre;
        for (var k = 0; k < Segments; k++)
        {
            // Steps of 18 degrees from the right-hand side; k = 5 gives 90 degrees, the point at
            // the centre's y plus the vertical radius.
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / Segments);
            points[k + 1] = centre + (new Vector2(cos, sin) * radii);
        }

        var indices = new ushort[Segments * 3];
        // The modulo closes the fan: the last triangle, k = 19, is (0, 20, 1) and returns to the
        // first rim point.
        for (var k = 0; k < Segments; k++)
        {
            (indices[k * 3], indices[(k * 3) + 1], indices[(k * 3) + 2]) = (0, (ushort)(k + 1), (ushort)(((k + 1) % Segments) + 1));
        }

        return (points, indices);
    }
}
