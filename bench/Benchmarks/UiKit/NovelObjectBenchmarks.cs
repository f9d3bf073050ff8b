/*
 * Compares the cost of one host frame over three scenes, each built by its own set-up on a fresh
 * headless host. The set-ups do all the creating and start the endless tweens through Loop; the
 * benchmark methods then only step the host, so whatever the tweens drive is paid for inside
 * StepFrame. Plane, Picture and Create build the parts the image and object scenes share, which
 * keeps their canvas, plane and sprite alike. The plain scene writes its values to an array
 * instead of to scene objects.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Sulvex.NovelKit;
using Sulvex.Tween;

namespace Benchmarks.UiKit;

/// <summary>One frame of 50 tweening, shaking and mixing script objects against one of 50 plain tweens.</summary>
/// <remarks>
/// One frame of a novel plane with 50 script objects tweening their position and rotation, 10 of them shaking and 5
/// of them blending a sub-object whose mix range they refresh, against one frame of 50 plain tweens. Every tween
/// loops without end, so every measured frame advances all of them. Goal: the object frame at most 2 times the plain
/// one, allocating nothing. A third frame moves 50 plain images on a canvas by 50 plain tweens, to tell the canvas's
/// share of the object frame from the objects' own.
/// </remarks>
[MemoryDiagnoser]
public class NovelObjectBenchmarks
{
    private const int ObjectCount = 50;
    /// <summary>
    /// Both counts start at index 0 and so overlap: objects 0 to 4 shake and mix, 5 to 9 only
    /// shake, and 10 to 49 only tween.
    /// </summary>
    private const int ShakingCount = 10;
    private const int MixedCount = 5;

    private readonly Vector3[] _sink = new Vector3[ObjectCount];
    private HeadlessHost _host = null!;

    [GlobalSetup(Target = nameof(PlainTweens))]
    public void SetupPlain()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 60 });
        for (var i = 0; i < ObjectCount; i++)
        {
            // The callback needs its own copy, because a for loop's variable is shared by all
            // closures: after the loop it is 50, one past the last slot of the array.
            var index = i;
            Loop(new TweenVector3(), new Vector3(i, 0, 0), new Vector3(i, 100, 0), value => _sink[index] = value);
        }

        // Two frames run before measuring, so first-frame work falls into the set-up.
        _host.StepFrames(2);
    }

    [GlobalSetup(Target = nameof(PlainImages))]
    public void SetupImages()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 60 });
        // The images hang below a plane as the script objects do, but are not registered with it,
        // so the plane has no objects here.
        var planeNode = Plane().SceneObject;
        var picture = Picture();
        for (var i = 0; i < ObjectCount; i++)
        {
            var node = new SceneObject("Image", planeNode);
            node.AddComponent<RectTransform>().SizeDelta = new Vector2(64, 64);
            node.AddComponent<Image>().Sprite = picture;
            // The node is declared inside the loop, so each callback moves its own image. The
            // images start 20 apart, from x 0 to 980, and travel between y 0 and 100.
            Loop(new TweenVector3(), new Vector3(i * 20, 0, 0), new Vector3(i * 20, 100, 0), value => node.Transform.LocalPosition = value);
        }

        _host.StepFrames(2);
    }

    [GlobalSetup(Target = nameof(ScriptObjects))]
    public void SetupObjects()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 60 });
        var plane = Plane();
        var planeNode = plane.SceneObject;
        var picture = Picture();
        var setting = new AdvObjectSetting.ObjectSetting { ShowTransitionTime = 0f };
        for (var i = 0; i < ObjectCount; i++)
        {
            var obj = i < MixedCount ? Create<AdvObjectMix2D>(planeNode, picture) : Create<AdvObject2D>(planeNode, picture);
            obj.Init(i, AdvObjectBase.ObjectType.Character, setting);
            plane.SetObject(obj);
            // Each object gets two tweens, position and rotation, so this scene runs 100 of them
            // where the other two run 50.
            Loop(new TweenVector3(), new Vector3(i * 20, 0, 0), new Vector3(i * 20, 100, 0), value => obj.Position = value);
            Loop(new TweenVector3(), Vector3.Zero, new Vector3(0, 0, 360), value => obj.Rotation = value);
            if (i < ShakingCount)
            {
                obj.SceneObject.AddComponent<AdvObjectShaker>().Shake(AdvCommandObjectShake.AxesX, 0.5f, 5f, MotionType.Linear);
            }

            if (obj is AdvObjectMix2D mixed)
            {
                // The sub-object is a separate image beside its owner on the plane, known to the
                // owner but not passed to the plane. Five of them bring the scene to 55 images. It
                // is initialised and registered under 1 before the owner is told to mix.
                var sub = Create<AdvObjectMix2DSub>(planeNode, picture);
                sub.Init(1, AdvObjectBase.ObjectType.Character, setting);
                mixed.RegisterSubObject(1, sub);
                mixed.Mix(1);
            }
        }

        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public Vector3 PlainTweens()
    {
        _host.StepFrame();
        return _sink[0];
    }

    [Benchmark]
    public Vector3 PlainImages()
    {
        _host.StepFrame();
        return _sink[0];
    }

    [Benchmark]
    public Vector3 ScriptObjects()
    {
        _host.StepFrame();
        return _sink[0];
    }

    /// <summary>
    /// Needs the host to exist already, so each set-up creates that first. The plane is as large as
    /// its canvas.
    /// </summary>
    private static AdvPlaneController Plane()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1136, 640);
        canvas.AddComponent<Canvas>();
        var planeNode = new SceneObject("Plane", canvas);
        planeNode.AddComponent<RectTransform>().SizeDelta = new Vector2(1136, 640);
        return planeNode.AddComponent<AdvPlaneController>();
    }

    private static Sprite Picture() => Sprite.Create(new Texture2D(64, 64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Returns the object with its image assigned but not initialised; the caller must still call
    /// Init.
    /// </summary>
    private static T Create<T>(SceneObject parent, Sprite picture)
        where T : AdvObject2DBase, new()
    {
        var node = new SceneObject(typeof(T).Name, parent);
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(64, 64);
        var image = node.AddComponent<Image>();
        image.Sprite = picture;
        var obj = node.AddComponent<T>();
        obj.Image = image;
        // The constraint only promises the base type, so the canvas group is added after a
        // run-time test, for the types that take one.
        if (obj is AdvObject2D flat)
        {
            flat.Group = node.AddComponent<CanvasGroup>();
        }

        return obj;
    }

    /// <summary>
    /// Runs the value from begin to final and back without end. The wrapping callback is created
    /// once per tween here, during set-up, and not per frame; the tween starts only after its
    /// range, callback and loop mode are set.
    /// </summary>
    private static void Loop(TweenVector3 tween, Vector3 begin, Vector3 final, Action<Vector3> write)
    {
        tween.FromTo(begin, final, 1f);
        tween.OnUpdate(step => write(step.Value));
        tween.LoopWith(LoopMode.PingPong);
        tween.Start();
    }
}
