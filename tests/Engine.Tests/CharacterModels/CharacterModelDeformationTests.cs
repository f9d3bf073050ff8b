/*
 * Checks what CharacterModel.Update computes from parameter values: blended keyforms, rotation and
 * warp deformers, part opacities and render orders. A test describes a small model through a
 * writer, builds it, sets values by index and calls Update before reading the results. Indexes
 * follow the order in which parameters, parts, deformers and drawables were added. Several tests
 * also read results before their first Update, so a new model must already be posed at its
 * starting values.
 */
using System.Numerics;
using Engine.CharacterModels;
using static Engine.Tests.CharacterModels.TestModels;

namespace Engine.Tests.CharacterModels;

public sealed class CharacterModelDeformationTests
{
    /// <summary>
    /// A grid over A (keys 0, 1) and B (keys −1, 1), the first vertex at these corners:
    /// <code>
    ///          A=0       A=1
    ///   B=−1   (0, 0)    (10, 0)
    ///   B=1    (0, 20)   (10, 40)
    /// </code>
    /// </summary>
    public static TheoryData<float, float, float, float> GridPoints => new()
    {
        { 0f, -1f, 0f, 0f },      // corners
        { 1f, -1f, 10f, 0f },
        { 0f, 1f, 0f, 20f },
        { 1f, 1f, 10f, 40f },
        { 0.5f, -1f, 5f, 0f },    // midpoints of edges and of the cell
        { 0f, 0f, 0f, 10f },
        { 1f, 0f, 10f, 20f },
        { 0.5f, 0f, 5f, 15f },
        { -3f, -5f, 0f, 0f },     // beyond the range: held at the ends
        { 7f, 9f, 10f, 40f },
        { 2f, 0f, 10f, 20f },
    };

    [Theory]
    [MemberData(nameof(GridPoints))]
    public void KeyformsBlendLinearlyOverTheGridAndHoldBeyondIt(float a, float b, float x, float y)
    {
        // Both ranges reach past the keys, so A=−3, B=−5 and B=9 are legal parameter values and it
        // is the keyform grid that must hold them at its ends. A=7 lies outside its range as well.
        var writer = Writer(Parameter("A", -5f, 5f), Parameter("B", -5f, 9f));
        // Keyforms are listed with the first axis running fastest: (A=0, B=−1), (1, −1), (0, 1),
        // (1, 1). At A=0.5, B=0 the rows give (5, 0) and (5, 30), and halfway between them is (5,
        // 15).
        writer.AddDrawable(Drawable("D", [new(0, [0f, 1f]), new(1, [-1f, 1f])], [new(0f, 0f), new(10f, 0f), new(0f, 20f), new(10f, 40f)]));
        var model = Model(writer);

        model.ParameterValues[0] = a;
        model.ParameterValues[1] = b;
        model.Update();

        AssertNear(new Vector2(x, y), First(model, 0));
        // The second vertex rests one unit right of the first in each keyform, so it must keep
        // that distance; this shows the blend covers more than the first vertex.
        AssertNear(new Vector2(x + 1f, y), model.DrawableVertexPositions(0)[1]);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 10f)]
    [InlineData(0.25f, 12.5f)]
    [InlineData(0.5f, 15f)]
    [InlineData(1f, 5f)]
    public void AnAxisOfThreeKeysBlendsBetweenTheTwoAroundTheValue(float value, float x)
    {
        var writer = Writer(Parameter("A"));
        // The keys are unevenly spaced, so the weight has to come from the gap around the value:
        // 0.25 is halfway from 0 to 0.5, giving 12.5 between 10 and 15. The last key turns back to
        // 5, so a blend over the outer keys alone would show.
        writer.AddDrawable(Drawable("D", [new(0, [-1f, 0f, 0.5f, 1f])], [new(0f, 0f), new(10f, 0f), new(15f, 0f), new(5f, 0f)]));
        var model = Model(writer);

        model.ParameterValues[0] = value;
        model.Update();

        AssertNear(new Vector2(x, 0f), First(model, 0));
    }

    [Fact]
    public void GridsOnOneParameterBlendEachByItsOwnKeys()
    {
        var writer = Writer(Parameter("A", -5f, 5f));
        // At 0.5 the keys 0 and 1 give a weight of 0.5, while 0 and 2 give 0.25, hence 5 against
        // 2.5. The third drawable repeats the first one's keys but moves in y, so equal weights
        // must still act on its own positions.
        writer.AddDrawable(Drawable("Unit", [new(0, [0f, 1f])], [new(0f, 0f), new(10f, 0f)]));
        writer.AddDrawable(Drawable("Wide", [new(0, [0f, 2f])], [new(0f, 0f), new(10f, 0f)]));
        writer.AddDrawable(Drawable("UnitAgain", [new(0, [0f, 1f])], [new(0f, 0f), new(0f, 10f)]));
        var model = Model(writer);

        model.ParameterValues[0] = 0.5f;
        model.Update();

        AssertNear(new Vector2(5f, 0f), First(model, 0));
        AssertNear(new Vector2(2.5f, 0f), First(model, 1));
        AssertNear(new Vector2(0f, 5f), First(model, 2));
    }

    [Fact]
    public void ARotationChainTurnsScalesAndMovesThroughEveryDeformerUpwards()
    {
        var writer = Writer(Parameter("Turn", 0f, 1f));
        var outer = writer.AddDeformer(new ModelDeformer("Outer", DeformerKind.Rotation, -1, 0, 0, [new(0, [0f, 1f])], [Rotation(0f, new(1f, 0f)), Rotation(90f, new(1f, 0f))]));
        // Its parent is the index returned for the outer deformer, so the outer one has to be
        // added first. With no axes it has a single keyform and stays at 90° and scale 2 whatever
        // the parameter is.
        var inner = writer.AddDeformer(new ModelDeformer("Inner", DeformerKind.Rotation, outer, 0, 0, [], [Rotation(90f, new(0f, 1f), 2f)]));
        writer.AddDrawable(Still("D", new(1f, 0f), deformer: inner));
        var model = Model(writer);

        // Inner: (0, 1) + 2·R90·(1, 0) = (0, 3); outer at rest: (1, 0) + (0, 3).
        AssertNear(new Vector2(1f, 3f), First(model, 0));

        model.ParameterValues[0] = 1f;
        model.Update();

        // Outer turned: (1, 0) + R90·(0, 3) = (−2, 0).
        AssertNear(new Vector2(-2f, 0f), First(model, 0));

        model.ParameterValues[0] = 0.5f;
        model.Update();

        // Halfway the angle is 45°, not a blend of the two end positions.
        AssertNear(new Vector2(1f - (3f * MathF.Sqrt(0.5f)), 3f * MathF.Sqrt(0.5f)), First(model, 0));
    }

    [Fact]
    public void AWarpLatticeMapsTheUnitSquareBilinearlyCellByCell()
    {
        // Two cells across: the bottom edge runs (0,0) (10,0) (20,10), the top edge (0,10) (10,10) (20,30).
        Vector2[] lattice = [new(0f, 0f), new(10f, 0f), new(20f, 10f), new(0f, 10f), new(10f, 10f), new(20f, 30f)];
        var writer = Writer(Parameter("Bend", 0f, 1f));
        // Two columns by one row need 3 × 2 = 6 points, listed from the bottom row up. The first
        // keyform is the same lattice shrunk to zero, so Bend scales the whole result.
        var warp = writer.AddDeformer(new ModelDeformer("Warp", DeformerKind.Warp, -1, 2, 1, [new(0, [0f, 1f])], [Warp([.. lattice.Select(p => p * 0f)]), Warp(lattice)]));
        writer.AddDrawable(Still("Left", new(0.25f, 0.5f), deformer: warp));
        writer.AddDrawable(Still("Right", new(0.75f, 0.5f), deformer: warp));
        writer.AddDrawable(Still("Beyond", new(1.25f, 0f), deformer: warp));
        var model = Model(writer);

        model.ParameterValues[0] = 1f;
        model.Update();

        // Left lies in the middle of the first cell and Right in the middle of the second, so each
        // expects the mean of its cell's four corners: for Right, x = (10 + 20 + 10 + 20) / 4 = 15
        // and y = (0 + 10 + 10 + 30) / 4 = 12.5.
        AssertNear(new Vector2(5f, 5f), First(model, 0));
        AssertNear(new Vector2(15f, 12.5f), First(model, 1));
        // Outside the square the last cell's slope carries on instead of being held: 1.25 is 1.5
        // cells past the start of the second, so (10, 0) + 1.5·(10, 10) = (25, 15).
        AssertNear(new Vector2(25f, 15f), First(model, 2));

        model.ParameterValues[0] = 0.5f;
        model.Update();

        AssertNear(new Vector2(7.5f, 6.25f), First(model, 1));
    }

    [Fact]
    public void PartOpacityMultipliesDownTwoLevelsIntoTheDrawables()
    {
        var writer = Writer();
        // The writer already holds a root part at index 0 with opacity 1, so Body becomes 1 and
        // Sleeve 2.
        var body = writer.AddPart(new ModelPart("Body", 0, 0.5f));
        writer.AddPart(new ModelPart("Sleeve", body, 0.5f));
        writer.AddDrawable(Drawable("Arm", [], [Vector2.Zero], part: 2, opacities: [0.8f]));
        writer.AddDrawable(Drawable("Chest", [], [Vector2.Zero], part: body));
        var model = Model(writer);

        // Arm: its own 0.8 × Sleeve 0.5 × Body 0.5 × root 1 = 0.2.
        Assert.Equal(0.2f, model.DrawableOpacities[0], 5);
        Assert.Equal(0.5f, model.DrawableOpacities[1], 5);

        model.PartOpacities[0] = 0.5f;
        model.PartOpacities[2] = 1f;
        model.Update();

        // Halving the root and doubling Sleeve cancel out for Arm, while Chest, which hangs on
        // Body, only feels the root: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.2f, model.DrawableOpacities[0], 5);
        Assert.Equal(0.25f, model.DrawableOpacities[1], 5);
        // Opacities set on the model must not be written back to the data it was created from.
        Assert.Equal([1f, 0.5f, 0.5f], model.Data.Parts.Select(p => p.Opacity));
    }

    [Fact]
    public void ARenderOrderKeyformSwapsTwoDrawables()
    {
        var writer = Writer(Parameter("Turn", 0f, 1f));
        writer.AddDrawable(Still("Back", Vector2.Zero));
        writer.AddDrawable(Drawable("Hand", [new(0, [0f, 1f])], [Vector2.Zero, Vector2.Zero], orders: [200, 600]));
        writer.AddDrawable(Drawable("Face", [], [Vector2.Zero], orders: [500]));
        var model = Model(writer);

        Assert.Equal([0, 1, 2], model.DrawableRenderOrders.ToArray());

        model.ParameterValues[0] = 1f;
        model.Update();

        // Hand's order has gone from 200 to 600, past Face's fixed 500. The results are
        // consecutive places from 0, not the raw order numbers.
        Assert.Equal([0, 2, 1], model.DrawableRenderOrders.ToArray());
    }

    [Fact]
    public void ValuesTakeEffectOnlyAtTheNextUpdate()
    {
        var writer = Writer(Parameter("A"));
        writer.AddDrawable(Drawable("D", [new(0, [0f, 1f])], [Vector2.Zero, new(4f, 0f)]));
        var model = Model(writer);

        model.ParameterValues[0] = 1f;

        AssertNear(Vector2.Zero, First(model, 0));
        model.Update();
        AssertNear(new Vector2(4f, 0f), First(model, 0));
    }

    private static DeformerKeyform Rotation(float angle, Vector2 origin, float scale = 1f) => DeformerKeyform.Rotation(angle, origin, scale);

    private static DeformerKeyform Warp(Vector2[] lattice) => DeformerKeyform.Warp(lattice);

    /// <summary>
    /// Compares by distance, which leaves room for float rounding. A NaN coordinate fails too,
    /// since no comparison with NaN is true.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
