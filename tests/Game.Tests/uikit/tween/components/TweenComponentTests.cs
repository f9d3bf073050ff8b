/*
 * Checks that tween components write their values to the scene object they sit on: its transform,
 * graphic, canvas group or renderer. Each test builds its own scene object and configures the
 * component's Tween, then drives it with Frame, inherited from TweenTestHost, for behaviour over
 * time, or with Complete to jump to the end value. Start has to come before Frame for a value to
 * move, unless PlayOnStart is set, while Complete also works on a tween that was not started.
 */
using Engine.UI;
using System.Numerics;
using Engine;
using Game.Tests.Tween;
using Sulvex.Components;
using Sulvex.Tween;

namespace Game.Tests.Components;

public sealed class TweenComponentTests : TweenTestHost
{
    [Fact]
    public void PositionTweenWaitsForCodeWithoutPlayOnStart()
    {
        var sceneObject = new SceneObject("mover");
        var component = sceneObject.AddComponent<TweenPosition>();
        component.Tween.FromTo(Vector3.Zero, new Vector3(4f, 0f, 0f), 1f);
        Frame(0.25f);
        Assert.Equal(Vector3.Zero, sceneObject.Transform.LocalPosition);
        // The frame before Start must not count as elapsed time: a quarter of the way to x = 4 is
        // 1, while counting both frames would give 2.
        component.Tween.Start();
        Frame(0.25f);
        Assert.Equal(new Vector3(1f, 0f, 0f), sceneObject.Transform.LocalPosition);
    }

    [Fact]
    public void PlayOnStartStartsOnceBeforeTheFirstFrame()
    {
        var sceneObject = new SceneObject("scaler");
        var component = sceneObject.AddComponent<TweenScale>();
        component.PlayOnStart = true;
        component.Tween.FromTo(Vector3.One, new Vector3(2f), 0.5f);
        var starts = 0;
        // Attached before the first Frame, since PlayOnStart triggers the start without a call to
        // Start in this test.
        component.Tween.OnStart(_ => starts++);
        Frame(0.25f);
        Assert.Equal(1, starts);
        // Switching the component off and on must not start the tween again, so the count stays at
        // 1.
        component.Enabled = false;
        component.Enabled = true;
        Frame(0.25f);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void RotationComponentWritesEulerAngles()
    {
        var sceneObject = new SceneObject("spinner");
        var component = sceneObject.AddComponent<TweenRotation>();
        component.Tween.FromTo(Vector3.Zero, new Vector3(0f, 0f, 90f), 1f);
        component.Tween.Start();
        component.Tween.Complete();
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // A quaternion and its negation describe the same rotation, so the absolute dot product is
        // compared; above 0.9999 the two differ by less than about 1.7 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, sceneObject.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void AlphaOfAGraphicEndsTransparentAndKeepsItsColour()
    {
        var sceneObject = new SceneObject("fader");
        var graphic = sceneObject.AddComponent<Image>();
        graphic.Color = new Color(1f, 0f, 0f, 1f);
        var component = sceneObject.AddComponent<TweenAlpha>();
        component.Type = TweenAlpha.TargetType.Graphic;
        component.Tween.FromTo(1f, 0f, 0.5f);
        component.Tween.Start();
        // Two quarter-second frames add up to the 0.5 second duration. Only alpha may change, so
        // red stays at 1.
        Frame(0.25f);
        Frame(0.25f);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), graphic.Color);
    }

    /// <summary>
    /// Neither tween finds anything to write to, yet both must still reach Done rather than throw
    /// or stall.
    /// </summary>
    [Fact]
    public void MissingTargetsAreSkipped()
    {
        var sceneObject = new SceneObject("bare");
        var alpha = sceneObject.AddComponent<TweenAlpha>();
        alpha.Type = TweenAlpha.TargetType.CanvasGroup;
        alpha.Tween.FromTo(1f, 0f, 0.25f);
        alpha.Tween.Start();
        var color = sceneObject.AddComponent<Sulvex.Components.TweenColor>();
        color.Tween.FromTo(Color.White, Color.Black, 0.25f);
        color.Tween.Start();
        Frame(0.25f);
        Frame(0.25f);
        Assert.Equal((TweenState.Done, TweenState.Done), (alpha.Tween.State, color.Tween.State));
    }

    [Fact]
    public void CanvasGroupAndRendererTargetsTakeTheValue()
    {
        var sceneObject = new SceneObject("panel");
        var group = sceneObject.AddComponent<CanvasGroup>();
        var renderer = sceneObject.AddComponent<TestRenderer>();
        var alpha = sceneObject.AddComponent<TweenAlpha>();
        alpha.Type = TweenAlpha.TargetType.CanvasGroup;
        alpha.Tween.FromTo(1f, 0.5f, 1f);
        alpha.Tween.Complete();
        Assert.Equal(0.5f, group.Alpha);

        // Type keeps its default here; with no graphic on the object, the colour is expected on
        // the renderer.
        var color = sceneObject.AddComponent<Sulvex.Components.TweenColor>();
        color.Tween.FromTo(Color.White, Color.Blue, 1f);
        color.Tween.Complete();
        Assert.Equal(Color.Blue, renderer.MaterialColor);
    }

    [Fact]
    public void GraphicWithChildrenRecoloursTheHierarchy()
    {
        var root = new SceneObject("root");
        var own = root.AddComponent<Image>();
        var child = new SceneObject("child", root).AddComponent<Image>();
        var hidden = new SceneObject("hidden", root);
        // Deactivated before its Image is added and still expected to turn green, so the child
        // lookup must include inactive objects.
        hidden.SetActive(false);
        var inactiveChild = hidden.AddComponent<Image>();
        var component = root.AddComponent<Sulvex.Components.TweenColor>();
        component.Type = Sulvex.Components.TweenColor.TargetType.GraphicWithChildren;
        component.Tween.FromTo(Color.White, Color.Green, 1f);
        component.Tween.Complete();
        Assert.Equal((Color.Green, Color.Green, Color.Green), (own.Color, child.Color, inactiveChild.Color));
    }

    [Fact]
    public void TypeChangeRebuildsTheTargetAtOnce()
    {
        var sceneObject = new SceneObject("switch");
        var graphic = sceneObject.AddComponent<Image>();
        var renderer = sceneObject.AddComponent<TestRenderer>();
        var component = sceneObject.AddComponent<Sulvex.Components.TweenColor>();
        component.Tween.FromTo(Color.White, Color.Red, 1f);
        // Switching away and back must leave only the graphic as target; a leftover renderer
        // target would turn red too.
        component.Type = Sulvex.Components.TweenColor.TargetType.Renderer;
        component.Type = Sulvex.Components.TweenColor.TargetType.Graphic;
        component.Tween.Complete();
        Assert.Equal((Color.Red, Color.White), (graphic.Color, renderer.MaterialColor));

        // With the unnamed value 7 the graphic is still written, and Start applies the from value
        // at once: red turns white without a Frame.
        component.Type = (Sulvex.Components.TweenColor.TargetType)7;
        component.Tween.Start();
        Assert.Equal(Color.White, graphic.Color);
    }

    [Fact]
    public void DestroyingTheComponentKillsItsTween()
    {
        var sceneObject = new SceneObject("doomed");
        var component = sceneObject.AddComponent<TweenPosition>();
        component.Tween.FromTo(Vector3.Zero, Vector3.One, 1f);
        component.Tween.Start();
        var kills = 0;
        component.Tween.OnKill(_ => kills++);
        // Destroy has to raise OnKill once and leave the tween Done; the following frame must not
        // raise it again.
        component.Destroy();
        Frame(0.25f);
        Assert.Equal((1, TweenState.Done), (kills, component.Tween.State));
    }

    [Fact]
    public void CompleteEventsReceiveTheTween()
    {
        var component = new SceneObject("notifier").AddComponent<TweenScale>();
        var received = new List<ITween>();
        void Completed(ITween tween) => received.Add(tween);
        component.AddCompleteEvent(Completed);
        // Registering the same handler twice is kept as two entries, so one completion calls it
        // twice. The extra frame later must add no further calls.
        component.AddCompleteEvent(Completed);
        Assert.Equal(2, component.OnComplete.Count);
        component.Tween.Duration = 0.25f;
        component.Tween.Start();
        Frame(0.25f);
        Frame(0.25f);
        Assert.Equal([component.Tween, component.Tween], received);
    }
}
