using System.Numerics;
using Tolvane.View.IdolCamera;

namespace Game.Tests.Idol.CameraModels;

/// <summary>The idol camera's limits: where an idol may be dragged on screens of several shapes, how far she scales, and the pinch step.</summary>
public sealed class IdolMoveLimitsTests
{
    private static readonly Vector2 Reference = new(1136f, 640f);
    private static readonly Vector2 FourThree = new(1136f, 852f);

    // A 19.5:9 screen 640 high shows bars at the sides: the game's widest supported shape is 16:9, 1136 wide.
    private static readonly Vector2 Tall = new(1386.67f, 640f);

    // Screen, clamped screen, pair?, super-deformed?, scale, expected left, right, lower, upper. Idol 1 throughout, the
    // rectangle's edge offsets 0. Single normal: top -280, bottom 100, width 200; pair normal: top -290, bottom 104;
    // single super-deformed: top -288, bottom 80, width 260.
    public static TheoryData<Vector2, Vector2, bool, bool, float, (float, float, float, float)> Cases => new()
    {
        { Reference, Reference, false, false, 1f, (100f, 1036f, -220f, 40f) },
        { Reference, Reference, true, false, 1f, (100f, 1036f, -216f, 30f) },
        { Reference, Reference, false, true, 1f, (130f, 1006f, -240f, 32f) },

        // At twice the size the half width doubles and the upper limit, 2 x 40 - 640, falls under the lower one, which then takes it.
        { Reference, Reference, false, false, 2f, (200f, 936f, -560f, -560f) },

        // A 4:3 screen is as wide as the reference and taller: the heights scale by 852 / 640.
        { FourThree, FourThree, false, false, 1f, (100f, 1036f, (100f * 852f / 640f) - 426f, (-280f * 852f / 640f) + 426f) },

        // Side bars move both side limits inward by their width.
        { Tall, Reference, false, false, 1f, (100f + ((1386.67f - 1136f) / 2f), 1386.67f - ((1386.67f - 1136f) / 2f) - 100f, -220f, 40f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLimitsFollowTheTablesTheScaleAndTheScreen(Vector2 screen, Vector2 clamped, bool pair, bool superDeformed, float scale, (float Left, float Right, float Lower, float Upper) expected)
    {
        var limits = IdolMoveLimits.Limits(screen, clamped, IdolMoveLimits.Offsets(0, pair, superDeformed), scale, 0f, 0f);

        Assert.Equal(expected.Left, limits.Left, 2);
        Assert.Equal(expected.Right, limits.Right, 2);
        Assert.Equal(MathF.Min(expected.Lower, expected.Upper), limits.Lower, 2);
        Assert.Equal(expected.Upper, limits.Upper, 2);
    }

    [Fact]
    public void TheRectanglesEdgeOffsetsNarrowTheSidesOnTheReferenceScale()
    {
        var limits = IdolMoveLimits.Limits(FourThree, FourThree, IdolMoveLimits.Offsets(5, false, false), 1f, 40f, -60f);

        // Idol 6 is 180 wide.
        Assert.Equal((130f, 986f), (limits.Left, limits.Right));
    }

    [Fact]
    public void APointIsKeptInsideTheLimits()
    {
        var limits = (Left: 100f, Right: 1036f, Lower: -220f, Upper: 40f);

        Assert.Equal(new Vector2(100f, 40f), IdolMoveLimits.Clamp(new Vector2(-50f, 500f), limits));
        Assert.Equal(new Vector2(1036f, -220f), IdolMoveLimits.Clamp(new Vector2(2000f, -900f), limits));
        Assert.Equal(new Vector2(500f, 0f), IdolMoveLimits.Clamp(new Vector2(500f, 0f), limits));
    }

    [Theory]
    [InlineData(false, 1f, 2f)]
    [InlineData(true, 1f, 1.5f)]
    public void SuperDeformedSuitsScaleLess(bool superDeformed, float min, float max) =>
        Assert.Equal((min, max), IdolMoveLimits.ScaleRange(superDeformed));

    [Theory]
    [InlineData(200f, 0f, 20f, 0f, 200f / 180f)]
    [InlineData(180f, 0f, -20f, 0f, 180f / 200f)]
    public void ThePinchFactorIsTheDistanceNowOverTheDistanceBefore(float x, float y, float dx, float dy, float expected) =>
        Assert.Equal(expected, IdolMoveLimits.PinchFactor(new Vector2(x, y), new Vector2(dx, dy))!.Value, 4);

    [Theory]
    [InlineData(0f, 0f, -20f, 0f)]
    [InlineData(20f, 0f, 20f, 0f)]
    [InlineData(float.NaN, 0f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 0f, 1f, 0f)]
    public void APinchStepFromOrToAZeroOrUnboundedDistanceChangesNothing(float x, float y, float dx, float dy) =>
        Assert.Null(IdolMoveLimits.PinchFactor(new Vector2(x, y), new Vector2(dx, dy)));
}
