/*
 * Checks that a transform's local position, rotation and scale agree with its world values and
 * matrices as values are set, parents change and a RectTransform takes over. Results of rotation
 * arithmetic are compared within a tolerance by AssertClose. The bit tests compare raw bits
 * instead, since 0 equals -0 and NaN differs from itself in an ordinary float comparison. For
 * them, Get, Set and Components bring the three local values into one four-component form, so that
 * one test can change a single component of any of them.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The x angles keep clear of 90 and 270, where turns about z and y share an axis and many
    /// triples describe one rotation. Angles read back lie from 0 up to 360, so 350 must not come
    /// back as -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 100f, 200f)]
    public void EulerAnglesComeBackAsSet(float x, float y, float z)
    {
        var transform = new SceneObject("Turned").Transform;

        transform.LocalEulerAngles = new Vector3(x, y, z);

        AssertClose(new Vector3(x, y, z), transform.LocalEulerAngles);
    }

    [Fact]
    public void EulerAnglesTurnZThenXThenY()
    {
        var transform = new SceneObject("Turned").Transform;

        // 90 about z takes x to y; 90 about x then takes y to z; 90 about y then takes z to x.
        transform.LocalEulerAngles = new Vector3(90f, 90f, 90f);

        // The order shows in the result: turning about x, then y, then z would take x to -z
        // instead.
        AssertClose(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, transform.LocalRotation));
    }

    [Fact]
    public void WorldRotationAndScaleCombineTheParents()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        var child = new SceneObject("Child", parent);
        child.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        // The angles about z add up: 90 of the parent and 45 of the child.
        AssertClose(new Vector3(0f, 0f, 135f), child.Transform.EulerAngles);
        // The parent scales the offset (1, 0, 0) to (2, 0, 0), and its quarter turn then takes
        // that to (0, 2, 0).
        AssertClose(new Vector3(0f, 2f, 0f), child.Transform.Position);
        AssertClose(Vector3.UnitY, parent.Transform.Right);

        // With its own turn gone, the child's axes line up with the parent's, so the parent's
        // scale reads through unmixed.
        child.Transform.LocalEulerAngles = Vector3.Zero;
        AssertClose(new Vector3(2f, 3f, 1f), child.Transform.LossyScale);

        // Setting the world rotation must undo the parent's 90 degrees locally: -90, which reads
        // as 270.
        child.Transform.Rotation = Quaternion.Identity;
        AssertClose(new Vector3(0f, 0f, 270f), child.Transform.LocalEulerAngles);
    }

    [Fact]
    public void ReParentingKeepsTheWorldPlacementUnlessToldNot()
    {
        var from = new SceneObject("From");
        from.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        var to = new SceneObject("To");
        to.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        to.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        to.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var moved = new SceneObject("Moved", from);
        moved.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        // Taken before the move: position (6, 1, 0), no turn and scale 1, which the new parent's
        // turn and scale must not alter.
        var world = moved.Transform.LocalToWorldMatrix;

        moved.Transform.SetParent(to.Transform);

        Assert.Same(to, moved.Parent);
        AssertClose(world.Translation, moved.Transform.Position);
        // The local values cancel the new parent's: -90 degrees, read as 270, against its 90, and
        // a scale of 0.5 against its 2.
        AssertClose(new Vector3(0f, 0f, 270f), moved.Transform.LocalEulerAngles);
        AssertClose(new Vector3(0.5f, 0.5f, 0.5f), moved.Transform.LocalScale);
        AssertClose(Vector3.One, moved.Transform.LossyScale);

        // The offset from the new parent is (6, -9, 0); turned back by 90 degrees and halved, it
        // is (-4.5, -3, 0).
        var local = moved.Transform.LocalPosition;
        // Here the local position is kept and the world position jumps.
        moved.Transform.SetParent(from.Transform, worldPositionStays: false);
        Assert.Equal(local, moved.Transform.LocalPosition);

        moved.Transform.SetParent(null);
        Assert.Null(moved.Parent);
        // Leaving the parent keeps the world position by default. That parent had no turn or
        // scale, so it is the plain sum (0.5, -3, 0).
        AssertClose(new Vector3(5f, 0f, 0f) + local, moved.Transform.Position);
    }

    [Fact]
    public void ReParentingAtTheOriginFromAScaledParentRescalesTheLocalMatrixAndCountsTheChange()
    {
        var scaled = new SceneObject("Scaled");
        scaled.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var plain = new SceneObject("Plain");
        var child = new SceneObject("Child", scaled);
        var transform = child.Transform;
        // Read before the move, so that a matrix kept from then would fail the comparison below.
        Assert.Equal(Matrix4x4.Identity, transform.LocalMatrix);
        var version = transform.Version;

        // The local position stays at the origin, so only the scale and its matrix tell the move.
        transform.SetParent(plain.Transform);

        AssertClose(new Vector3(2f, 2f, 2f), transform.LocalScale);
        Assert.Equal(Matrix4x4.CreateScale(transform.LocalScale), transform.LocalMatrix);
        Assert.NotEqual(version, transform.Version);
        // The factor of 2 that came from the old parent is now the child's own scale.
        AssertClose(new Vector3(2f, 0f, 0f), transform.TransformPoint(Vector3.UnitX));
    }

    [Fact]
    public void TheLocalMatrixFollowsEveryChangeAfterItWasRead()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var node = new SceneObject("Node");
        var transform = node.Transform;
        // The matrix is read after each single change, so that a change which fails to refresh it
        // is not hidden by the next one.
        Assert.Equal(Matrix4x4.Identity, transform.LocalMatrix);

        transform.LocalPosition = new Vector3(1f, 2f, 3f);
        AssertClose(new Vector3(1f, 2f, 3f), transform.LocalMatrix.Translation);
        transform.LocalScale = new Vector3(2f, 2f, 2f);
        // TransformNormal leaves the translation out, so the result shows scale and rotation
        // alone.
        AssertClose(new Vector3(2f, 0f, 0f), Vector3.TransformNormal(Vector3.UnitX, transform.LocalMatrix));
        transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The scale applies before the turn: x grows to 2 and then lands on y.
        AssertClose(new Vector3(0f, 2f, 0f), Vector3.TransformNormal(Vector3.UnitX, transform.LocalMatrix));

        // Re-parenting rewrites the local values to keep the world placement.
        transform.SetParent(parent.Transform);
        // The world x of 1 is 1 - 10 = -9 as seen from the parent at x 10.
        AssertClose(new Vector3(-9f, 2f, 3f), transform.LocalMatrix.Translation);

        // A rectangle transform takes over the values of the transform it replaces.
        var replaced = node.AddComponent<RectTransform>();
        AssertClose(new Vector3(-9f, 2f, 3f), replaced.LocalMatrix.Translation);
        // The world position is still the one set before the parent changed.
        AssertClose(new Vector3(1f, 2f, 3f), replaced.Position);
    }

    /// <summary>
    /// Zeros of both signs, NaN, both infinities, a subnormal (1e-40) and a very large value:
    /// inputs where an extra or reordered operation can change the resulting bits.
    /// </summary>
    public static TheoryData<float> Scales => [1f, 2.5f, -0f, 0f, -3f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, 1e-40f, -1e30f];

    [Theory]
    [MemberData(nameof(Scales))]
    public void TheLocalMatrixIsTheRotationsRowsEachScaledByItsOwnAxisBitForBit(float scale)
    {
        // The fixed seed gives the same rotations, scales and positions for each scale and each
        // run, so a failure can be repeated.
        var random = new Random(1234);
        Quaternion[] rotations =
        [
            Quaternion.Identity,
            new(-0f, 0f, -0f, 1f),
            new(0f, 0f, 0f, -1f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f),
            new(float.NaN, 0f, 0f, 1f),
            .. Enumerable.Range(0, 40).Select(_ => Quaternion.Normalize(new Quaternion(Next(random), Next(random), Next(random), Next(random)))),
        ];
        var transform = new SceneObject("Node").Transform;
        foreach (var rotation in rotations)
        {
            // Different factors per axis expose a row scaled by the wrong one: a scale of 2.5
            // gives 2.5, a random value from -4 up to 4, and -5. A scale of 1 puts -0 on z.
            var scaleVector = new Vector3(scale, Next(random) * 4f, scale == 1f ? -0f : scale * -2f);
            // Adding 0 to -0 gives +0, so the y of -0 shows whether the translation is written or
            // summed. The z carries the NaN and infinite scales into the translation as well.
            var position = new Vector3(Next(random) * 100f, -0f, scale);
            (transform.LocalRotation, transform.LocalScale, transform.LocalPosition) = (rotation, scaleVector, position);

            // Each part of the rotation's matrix scaled on its own, the translation written over the last row.
            var expected = Matrix4x4.CreateFromQuaternion(rotation);
            (expected.M11, expected.M12, expected.M13) = (expected.M11 * scaleVector.X, expected.M12 * scaleVector.X, expected.M13 * scaleVector.X);
            (expected.M21, expected.M22, expected.M23) = (expected.M21 * scaleVector.Y, expected.M22 * scaleVector.Y, expected.M23 * scaleVector.Y);
            (expected.M31, expected.M32, expected.M33) = (expected.M31 * scaleVector.Z, expected.M32 * scaleVector.Z, expected.M33 * scaleVector.Z);
            (expected.M41, expected.M42, expected.M43) = (position.X, position.Y, position.Z);
            // Compared as bytes, because an ordinary comparison would let 0 pass for -0 and would
            // fail for a NaN that matches.
            var actual = transform.LocalMatrix;
            Assert.True(
                MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in expected)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in actual))),
                $"Rotation {rotation}, scale {scaleVector}: expected {expected}, got {actual}.");
        }
    }

    // Each component of the three local values: set again to the bits it holds, then to other bits in that one
    // component alone (a zero to its negative, a NaN to another NaN's bits, any other value nudged).
    public static TheoryData<string, int> LocalValueComponents
    {
        get
        {
            var data = new TheoryData<string, int>();
            // Three components each for position and scale and four for rotation make ten cases.
            foreach (var (value, count) in new[] { ("position", 3), ("scale", 3), ("rotation", 4) })
            {
                for (var component = 0; component < count; component++)
                {
                    data.Add(value, component);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(LocalValueComponents))]
    public void AValueSetAgainToTheSameBitsCountsNoChangeAndOtherBitsInAnyComponentDo(string value, int component)
    {
        var transform = new SceneObject("Node", new SceneObject("Parent")).Transform;
        (transform.LocalPosition, transform.LocalScale) = (new Vector3(1.5f, 0f, float.NaN), new Vector3(2f, -0f, 0.5f));
        // The three values together hold a zero, a negative zero, a NaN and ordinary numbers, so
        // each branch of Other is reached. This quaternion has length 1 within float precision.
        transform.LocalRotation = new Quaternion(0f, -0f, 0.25f, 0.9682458f);
        var (version, matrix) = (transform.Version, transform.LocalMatrix);

        // Position holds a NaN, which is unequal to itself, so a setter that compared with ==
        // would count a change here.
        Set(transform, value, Components(Get(transform, value)));
        Assert.Equal(version, transform.Version);
        Assert.Equal(Bits(matrix), Bits(transform.LocalMatrix));

        var changed = Components(Get(transform, value));
        // For a zero component the new value is its negative, equal under == but different in its
        // bits, and still it has to count.
        changed[component] = Other(changed[component]);
        Set(transform, value, changed);
        // One set raises the version by exactly one.
        Assert.Equal(version + 1, transform.Version);
        Assert.Equal(Bits(changed), Bits(Components(Get(transform, value))));
        // A new transform works out its matrix from the same three values, so equal bits show that
        // the changed one kept nothing stale.
        var fresh = new SceneObject("Fresh").Transform;
        (fresh.LocalPosition, fresh.LocalRotation, fresh.LocalScale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        Assert.Equal(Bits(fresh.LocalMatrix), Bits(transform.LocalMatrix));
    }

    /// <summary>
    /// Returns a value with other bits. The 0f arm also matches -0f and flips the sign either way;
    /// flipping the lowest bit of the NaN used here leaves it a NaN; 1.5 becomes 2.25.
    /// </summary>
    private static float Other(float value) => value switch
    {
        0f => -value,
        float.NaN => BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(value) ^ 1),
        _ => value * 1.5f,
    };

    /// <summary>
    /// Position and scale travel in a quaternion with W at 0, and Set ignores that fourth component
    /// for them. A name other than those two means the rotation.
    /// </summary>
    private static Quaternion Get(Transform transform, string value) => value switch
    {
        "position" => new Quaternion(transform.LocalPosition, 0f),
        "scale" => new Quaternion(transform.LocalScale, 0f),
        _ => transform.LocalRotation,
    };

    /// <summary>
    /// Writes the whole value through its setter even when one component differs, which is how the
    /// test changes a single component.
    /// </summary>
    private static void Set(Transform transform, string value, float[] components)
    {
        var vector = new Vector3(components[0], components[1], components[2]);
        switch (value)
        {
            case "position":
                transform.LocalPosition = vector;
                break;
            case "scale":
                transform.LocalScale = vector;
                break;
            default:
                transform.LocalRotation = new Quaternion(vector, components[3]);
                break;
        }
    }

    private static float[] Components(Quaternion value) => [value.X, value.Y, value.Z, value.W];

    /// <summary>
    /// As integers, 0 and -0 differ, and a NaN matches one with the same bits.
    /// </summary>
    private static int[] Bits(float[] values) => [.. values.Select(BitConverter.SingleToInt32Bits)];

    /// <summary>
    /// Views the matrix as its 16 floats reinterpreted as integers, then copies them out.
    /// </summary>
    private static int[] Bits(Matrix4x4 matrix) => MemoryMarshal.Cast<Matrix4x4, int>(new ReadOnlySpan<Matrix4x4>(in matrix)).ToArray();

    /// <summary>
    /// NextSingle lies from 0 up to but not including 1, so the result lies from -1 up to but not
    /// including 1.
    /// </summary>
    private static float Next(Random random) => (random.NextSingle() * 2f) - 1f;

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // A NaN in either vector fails too, as a comparison with a NaN distance is false.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
    }
}
