/*
 * Checks how orders, which hold optional channels and timing settings, become end values, tween
 * settings and update callbacks. An unset channel gets a filler in GetToValue, adds nothing in
 * GetByValue, and is skipped by the callback from CreateOnUpdate. Tests of that callback attach it
 * to a tween and call Start, which writes the first value at once.
 */
using Engine.UI;
using System.Numerics;
using Engine;
using Sulvex.Tween;

namespace Game.Tests.Tween;

public sealed class TweenOrderTests : TweenTestHost
{
    [Fact]
    public void NewOrderHasItsDefaults()
    {
        var order = new TweenPositionOrder(0.5f);
        Assert.Equal((0.5f, MotionType.Linear, EasingType.EaseInOut, 0f, 0f), (order.Duration, order.MotionType, order.EasingType, order.Delay, order.Interval));
        Assert.Equal((true, LoopMode.NoLoop, 0), (order.FollowTimeScale, order.LoopMode, order.LoopCount));
        Assert.Equal((null, null, null), (order.X, order.Y, order.Z));
        Assert.Equal(Vector3.Zero, order.GetToValue());
        Assert.Equal(new Vector3(1f, 2f, 3f), order.GetByValue(new Vector3(1f, 2f, 3f)));
    }

    [Fact]
    public void ColorOrderFillsUnsetChannelsWithWhiteAndAddsOnlySetOnes()
    {
        var order = new TweenColorOrder(1f, 0.2f, 0.4f, 0.6f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), order.GetToValue());
        // Alpha is unset, so it stays at 0.5 while the other channels add up, such as 0.1 + 0.2 =
        // 0.3.
        var by = order.GetByValue(new Color(0.1f, 0.1f, 0.1f, 0.5f));
        Assert.Equal((0.3f, 0.5f, 0.7f, 0.5f), (by.R, by.G, by.B, by.A), new ColorChannelComparer());

        var graphic = new SceneObject("graphic").AddComponent<Image>();
        graphic.Color = new Color(0f, 0f, 0f, 0.3f);
        var tween = new Sulvex.Tween.TweenColor();
        // The tween starts at opaque white, but the order has no alpha, so the graphic keeps its
        // 0.3.
        tween.FromTo(Color.White, Color.Clear, 1f).OnUpdate(order.CreateOnUpdate(graphic));
        tween.Start();
        Assert.Equal(new Color(1f, 1f, 1f, 0.3f), graphic.Color);
    }

    [Fact]
    public void IntegerChannelsAreScaledWithoutClamping()
    {
        var order = new TweenColorOrder(1f, 255, 128, 0, 255);
        Assert.Equal((1f, 128f / 255f, 0f, 1f), (order.R!.Value, order.G!.Value, order.B!.Value, order.A!.Value));
        // Integers are divided by 255 and not limited: 510 gives 2.
        Assert.Equal(2f, new TweenColorOrder(1f, 510, 0, 0).R);
    }

    [Fact]
    public void AlphaOrderWithoutAValueTargetsZero()
    {
        var order = new TweenAlphaOrder(1f);
        Assert.Equal((0f, 0f, 0.7f), (order.GetToValue(), order.GetFromValue(), order.GetByValue(0.7f)));
    }

    [Fact]
    public void RefusedDurationStopsAfterTheEasing()
    {
        var order = new TweenAlphaOrder(-1f) { MotionType = MotionType.Sine, EasingType = EasingType.EaseIn, Delay = 2f };
        var tween = new TweenSingle();
        // SetProperties assigns motion and easing before the duration. The refusal therefore
        // leaves the delay at 0 and FollowTimeScale false, although the order holds 2 and true.
        Assert.Throws<ArgumentOutOfRangeException>(() => order.SetProperties(tween));
        Assert.Equal((MotionType.Sine, EasingType.EaseIn, 0f, false), (tween.MotionType, tween.EasingType, tween.Delay, tween.FollowTimeScale));
    }

    [Fact]
    public void UpdateFunctionKeepsTheAxesFlaggedWhenMade()
    {
        var transform = new SceneObject("target").Transform;
        transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var order = new TweenPositionOrder(1f) { Y = 5f };
        var update = order.CreateOnUpdate(transform);
        // The callback settled on Y when it was made, so an X set afterwards is not written and
        // the position keeps its 1.
        order.X = 7f;
        var tween = new TweenVector3();
        tween.FromTo(new Vector3(9f), new Vector3(9f), 1f).OnUpdate(update);
        tween.Start();
        Assert.Equal(new Vector3(1f, 9f, 3f), transform.LocalPosition);
    }

    private sealed class ColorChannelComparer : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-6f && MathF.Abs(x.Item2 - y.Item2) < 1e-6f
            && MathF.Abs(x.Item3 - y.Item3) < 1e-6f && MathF.Abs(x.Item4 - y.Item4) < 1e-6f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
