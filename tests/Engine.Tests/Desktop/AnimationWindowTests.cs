/*
 * Runs a real window for three frames, saves a screenshot and checks a few of its pixels.
 * BuildScene poses an animated sprite and a particle burst and freezes both, so the picture does
 * not depend on which frame is captured. The probe points in the test follow from the positions
 * and sizes set there, so the two must change together.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Desktop;
using Engine.Particles;
using Engine.Rendering;
using Tests.Shared;

namespace Engine.Tests.Desktop;

/// <summary>
/// xUnit does not run test classes of one collection in parallel, so window tests sharing this name
/// take turns.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AnimationWindowTests : IDisposable
{
    private static readonly Color32 Black = new(0, 0, 0);
    /// <summary>
    /// Halfway from red to blue both channels are 0.5, and 0.5 * 255 = 127.5 rounds to 128.
    /// </summary>
    private static readonly Color32 Purple = new(128, 0, 128);
    private static readonly Color32 Green = new(20, 200, 40);

    private readonly string _directory = Directory.CreateTempSubdirectory("animation-window-test-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// One world unit is one pixel of the 200x100 window. A 20-unit sprite's clip slides it from x=20 to x=140 and
    /// turns it from red to blue; held halfway it sits at x=80 in purple. A burst of particles of 20 units, stepped
    /// by hand and held, covers (150, 70) in green.
    /// <code>
    /// y=100 +--------------------------------+
    ///       |                       [green]  |
    ///       |            [purple]            |
    /// y=0   +--------------------------------+
    /// </code>
    /// </summary>
    [SkippableFact]
    public void AnAnimatedSpriteAndAParticleBurstShow()
    {
        Display.Require();
        var path = Path.Combine(_directory, "animation.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 200, Height = 100, FrameLimit = 3, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            BuildScene();
            host.Run();
        }

        var shot = Screenshot.Load(path);
        // The sprite spans x 80 to 100 and y 10 to 30, so this is its middle. The next two probes
        // lie to either side: x=30 is where the clip starts, and x=130 is reached only later in
        // it.
        Screenshot.AssertNear(Purple, shot.At(90, 20), tolerance: 12);
        Screenshot.AssertNear(Black, shot.At(30, 20), tolerance: 8);
        Screenshot.AssertNear(Black, shot.At(130, 20), tolerance: 8);
        Screenshot.AssertNear(Green, shot.At(150, 70), tolerance: 8);
        // The particles reach from y=60 to y=80, so y=90 must stay background.
        Screenshot.AssertNear(Black, shot.At(150, 90), tolerance: 8);
    }

    private static void BuildScene()
    {
        var camera = new SceneObject("Main").AddComponent<Camera>();
        camera.Orthographic = true;
        // Half the visible height: 100 units over 100 pixels. With the camera centred on (100,
        // 50), world and screen coordinates coincide, origin at the bottom left.
        camera.OrthographicSize = 50f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        camera.Transform.LocalPosition = new Vector3(100f, 50f, -10f);

        var actor = new SceneObject("Actor");
        var sprite = new SceneObject("Sprite", actor).AddComponent<SpriteRenderer>();
        // One texel at 1/20 pixel per unit is 20 units wide. The zero pivot puts the sprite's
        // bottom left corner at its position.
        sprite.Sprite = Sprite.Create(Texture2D.Solid(1, 1, Color32.White), new Rect(0, 0, 1, 1), Vector2.Zero, 1f / 20f);
        sprite.Transform.LocalPosition = new Vector3(20f, 10f, 0f);
        // The curves name the child "Sprite" because the animator sits on its parent, Actor.
        var slide = new AnimationClip("slide")
            .SetCurve("Sprite", typeof(Transform), "LocalPosition.x", AnimationCurve.Linear(0f, 20f, 1f, 140f))
            .SetCurve("Sprite", typeof(SpriteRenderer), "Color.r", AnimationCurve.Linear(0f, 1f, 1f, 0f))
            .SetCurve("Sprite", typeof(SpriteRenderer), "Color.g", AnimationCurve.Linear(0f, 0f, 1f, 0f))
            .SetCurve("Sprite", typeof(SpriteRenderer), "Color.b", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        var machine = new AnimationStateMachine("actor");
        machine.AddLayer("Base").AddState("slide", slide);
        var animator = actor.AddComponent<Animator>();
        animator.Controller = machine;
        // Half of the one-second clip gives x = 20 + 0.5 * 120 = 80. Zero speed then keeps it
        // there through the frames that follow.
        animator.Play("slide", 0, 0.5f);
        animator.Speed = 0f;

        var burst = new SceneObject("Burst");
        burst.SetActive(false);
        burst.Transform.LocalPosition = new Vector3(150f, 70f, 0f);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.RateOverTime = 0f;
        particles.Bursts = [new ParticleBurst(0f, 10)];
        particles.ShapeType = ParticleSystemShapeType.Sphere;
        // With no radius and no speed, the ten particles stay stacked on the burst's own position
        // and look like one square.
        particles.ShapeRadius = 0f;
        particles.StartSpeed = 0f;
        particles.StartSize = 20f;
        particles.StartColor = new Color(Green.R / 255f, Green.G / 255f, Green.B / 255f);
        particles.UseAutoRandomSeed = false;
        burst.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material("Spark", "Sprites/Default");
        // Activated only once the settings are in place, and before the manual step that brings
        // the burst at time 0 to life.
        burst.SetActive(true);
        particles.Simulate(0.1f);
    }
}
