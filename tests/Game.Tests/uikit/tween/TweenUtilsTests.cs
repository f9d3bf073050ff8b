/*
 * Checks the TweenUtils shortcuts, which build tweens bound to a transform, graphic or canvas
 * group. A shortcut reads the target's present value for one end and takes the other from its
 * arguments or an order. The tween does nothing until Start, which writes the first value; Frame
 * or Complete then carries it on. Channels that were not asked for may hold fillers in Begin or
 * Final, but the target keeps its own values there.
 */
using Engine.UI;
using System.Numerics;
using Engine;
using Sulvex.Tween;

namespace Game.Tests.Tween;

public sealed class TweenUtilsTests : TweenTestHost
{
    private readonly Transform _transform;

    public TweenUtilsTests()
    {
        _transform = new SceneObject("target").Transform;
        // The axes differ so that a mixed-up axis shows. xUnit builds a new instance per test, and
        // the base constructor has already made the host at this point.
        _transform.LocalPosition = new Vector3(1f, 2f, 3f);
    }

    [Fact]
    public void TwoAxisMoveKeepsTheCurrentZ()
    {
        var tween = TweenUtils.MoveTo(_transform, 2f, 5f, 6f);
        // Final has 0 for the missing Z, yet the transform keeps 3 after completion because the
        // update writes X and Y alone.
        Assert.Equal((new Vector3(1f, 2f, 3f), new Vector3(5f, 6f, 0f), 2f), (tween.Begin, tween.Final, tween.Duration));
        Assert.False(tween.FollowTimeScale);
        tween.Start();
        tween.Complete();
        Assert.Equal(new Vector3(5f, 6f, 3f), _transform.LocalPosition);
    }

    [Fact]
    public void SingleAxisShortcutsUseTheOrderDefaultsAndWriteOneAxis()
    {
        var by = TweenUtils.MoveByX(_transform, 1f, 10f);
        Assert.Equal((new Vector3(1f, 2f, 3f), new Vector3(11f, 2f, 3f)), (by.Begin, by.Final));
        // Shortcuts that go through an order take its default and follow the time scale, unlike
        // the MoveTo above.
        Assert.Equal((MotionType.Linear, EasingType.EaseInOut, true), (by.MotionType, by.EasingType, by.FollowTimeScale));

        var from = TweenUtils.MoveFromX(_transform, 1f, 10f);
        // From swaps the roles: the given value is Begin, with 0 on the unset axes, and the
        // present position is Final. Start moves X to 10 and leaves Y and Z alone.
        Assert.Equal((new Vector3(10f, 0f, 0f), new Vector3(1f, 2f, 3f)), (from.Begin, from.Final));
        from.Start();
        Assert.Equal(new Vector3(10f, 2f, 3f), _transform.LocalPosition);
    }

    [Fact]
    public void ShortcutsDoNotStartTheirTweens()
    {
        TweenUtils.MoveTo(_transform, 0.25f, new Vector3(9f));
        TweenUtils.ScaleBy(_transform, 0.25f, 1f, 1f);
        // Two frames cover more than the whole duration, so a tween that had started by itself
        // would have moved the target.
        Frame(0.25f);
        Frame(0.25f);
        Assert.Equal(new Vector3(1f, 2f, 3f), _transform.LocalPosition);
        Assert.Equal(Vector3.One, _transform.LocalScale);
    }

    [Fact]
    public void ScaleAndRotateRunOnTheClock()
    {
        TweenUtils.ScaleTo(_transform, 0.5f, new Vector2(3f, 5f)).Start();
        TweenUtils.RotateBy(_transform, 0.5f, 0f, 90f, 0f).Start();
        Frame(0.25f);
        // Halfway, X has gone from 1 to 2 on its way to 3 and Y from 1 to 3 on its way to 5; Z is
        // not part of a two-axis scale.
        Assert.Equal(new Vector3(2f, 3f, 1f), _transform.LocalScale);
        Frame(0.25f);
        Assert.Equal(90f, _transform.LocalRotation.ToYawDegrees(), 0.01f);
    }

    [Fact]
    public void RotationOrderWritesOnlyItsAxis()
    {
        _transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30f * MathF.PI / 180f);
        var tween = TweenUtils.RotateToY(_transform, 1f, 45f);
        tween.Start();
        tween.Complete();
        // The 30 degree pitch must survive beside the new yaw of 45, so the expected rotation
        // combines both.
        var expected = Quaternion.CreateFromYawPitchRoll(45f * MathF.PI / 180f, 30f * MathF.PI / 180f, 0f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, _transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void ColorToKeepsTheGraphicsAlpha()
    {
        var graphic = new SceneObject("graphic").AddComponent<Image>();
        graphic.Color = new Color(1f, 1f, 1f, 0.5f);
        var tween = TweenUtils.ColorTo(graphic, 1f, 255, 0, 0);
        // The unset alpha is filled with 1 in Final, but the graphic keeps its own 0.5 throughout.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), tween.Final);
        tween.Start();
        Frame(0.25f);
        Assert.Equal(0.5f, graphic.Color.A);
        tween.Complete();
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), graphic.Color);
    }

    [Fact]
    public void ChannelShortcutLeavesTheOtherChannelsToOthers()
    {
        var graphic = new SceneObject("graphic").AddComponent<Image>();
        var tween = TweenUtils.ColorToA(graphic, 1f, 128);
        Assert.Equal(128f / 255f, tween.Final.A, 0.00001f);
        tween.Start();
        // Other code recolours the graphic while the tween runs. Completion writes alpha alone, so
        // the new red, green and blue remain.
        graphic.Color = new Color(0.2f, 0.3f, 0.4f, graphic.Color.A);
        tween.Complete();
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 128f / 255f), graphic.Color);
    }

    [Fact]
    public void AlphaShortcutsReachGraphicsAndGroups()
    {
        var group = new SceneObject("group").AddComponent<CanvasGroup>();
        var fade = TweenUtils.AlphaBy(group, 1f, -0.25f);
        fade.Start();
        fade.Complete();
        Assert.Equal(0.75f, group.Alpha);

        var graphic = new SceneObject("graphic").AddComponent<Image>();
        graphic.Color = new Color(1f, 0f, 0f, 1f);
        // The order's 0.25 becomes Begin and the graphic's present alpha of 1 becomes Final. Start
        // shows 0.25 at once, without a frame.
        var from = TweenUtils.AlphaFrom(graphic, new TweenAlphaOrder(1f, 0.25f));
        Assert.Equal((0.25f, 1f), (from.Begin, from.Final));
        from.Start();
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), graphic.Color);
    }

    [Fact]
    public void OrderSettingsAreCopiedOntoTheTween()
    {
        var order = new TweenScaleOrder(0.5f, 2f, 3f)
        {
            MotionType = MotionType.Bounce,
            EasingType = EasingType.EaseOut,
            Delay = 0.25f,
            Interval = 0.125f,
            FollowTimeScale = false,
            LoopMode = LoopMode.Yoyo,
            LoopCount = 2,
        };
        var tween = TweenUtils.ScaleTo(_transform, order);
        Assert.Equal((MotionType.Bounce, EasingType.EaseOut, 0.5f, 0.25f, 0.125f), (tween.MotionType, tween.EasingType, tween.Duration, tween.Delay, tween.Interval));
        Assert.Equal((false, LoopMode.Yoyo, 2), (tween.FollowTimeScale, tween.LoopMode, tween.LoopCount));
        // The order names two axes, so Z is filled with 0.
        Assert.Equal(new Vector3(2f, 3f, 0f), tween.Final);
    }
}

internal static class RotationReading
{
    public static float ToYawDegrees(this Quaternion rotation)
    {
        // The yaw is read from where the rotation takes the Z axis: 90 degrees about Y turns it
        // onto X, and Atan2(1, 0) is 90 degrees. Results lie between -180 and 180.
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
