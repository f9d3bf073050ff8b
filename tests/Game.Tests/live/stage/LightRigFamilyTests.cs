/*
 * Loads the authored manager templates from resources, plays their rigs through the category calls
 * and reads the resulting sprites and materials after some 40 frames. This covers the path from an
 * authored trigger or a random sweep down to the generated beams, laser copies and flashes. The
 * last test leaves the managers out and rasterizes one tinted sprite in software, which checks the
 * tint shader by its pixels.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Game.Tests.Core;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>The authored spot and laser managers: their rigs, their authored animations lighting the generated lights, and the tint of flashes and glows.</summary>
public sealed class LightRigFamilyTests : CoreHostTest
{
    /// <summary>
    /// The screen has the same 40 × 40 size as the software render in the tint test, so the
    /// camera's view and the picture share one shape.
    /// </summary>
    public LightRigFamilyTests()
        : base(new Engine.Hosting.HeadlessHostOptions { ScreenWidth = 40, ScreenHeight = 40 })
    {
    }

    [Fact]
    public void TheSpotManagerHasRigsOf76And6BeamsWhoseAuthoredAnimationsLightTheGeneratedBeamsAndTintTheirFlashes()
    {
        var manager = Manager<SpotLightManager>(SpotLightManager.ObjectId);
        Assert.Equal([7, 6, 6], manager.Controllers.Select(rig => rig!.Emitters.Count));

        foreach (var category in (ReadOnlySpan<SpotLightCategory>)[SpotLightCategory.Stage, SpotLightCategory.Top, SpotLightCategory.SideIn])
        {
            manager.Play(category, LightRigFamily.SpotSwingTrigger, 0f);
        }

        // The animations need time to move: right after Play the beams may not be lit or turned
        // yet.
        Host.StepFrames(40);

        Assert.All(manager.Controllers, rig => Assert.All(rig!.BeamSprites, sprite => Assert.True(sprite.Enabled && sprite.Color.A > 0.5f)));
        var stage = manager.GetController(SpotLightCategory.Stage)!;
        // The comparison rounds to one decimal, so the beam must have swung by a visible amount,
        // not just by float noise.
        Assert.NotEqual(0f, RotationAngles.Of(stage.Emitters[0].Transform.Rotation), 1);
        Assert.Equal(stage.BeamSprites[0].Color, stage.Flashes!.GetSprites(0).Flash.SharedMaterial!.GetColor(LightTintShader.TintColorProperty));
    }

    [Fact]
    public void TheLaserManagerHasRigsOf7And6EmittersWhoseAuthoredLasersAndSweepsLightTheCopies()
    {
        var manager = Manager<LaserLightManager>(LaserLightManager.ObjectId);
        Assert.Equal([7, 6], manager.Controllers.Select(rig => rig!.Emitters.Length));

        manager.Play(LaserLightCategory.Stage, LightRigFamily.LaserFanTrigger, 0f);
        // The sweep is built with six parameter sets, one for each emitter of the top rig.
        manager.PlayRandom(LaserLightCategory.Top, Sweep(6), time: 0);
        Host.StepFrames(40);

        var stage = manager.GetController(LaserLightCategory.Stage)!;
        // The fan lights three lasers on the first emitter, while the sweep below asks for the
        // maximum and so must enable all the copies.
        Assert.Equal(3, stage.GetLaserSprites(0).Count(sprite => sprite.Enabled));
        var top = manager.GetController(LaserLightCategory.Top)!;
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(LightRigFamily.LaserCountMax, top.GetLaserSprites(i).Count(sprite => sprite.Enabled)));
    }

    [Fact]
    public void AFlashDrawnWithoutAWindowTakesItsTintColour()
    {
        LightTintShader.Register();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.BackgroundColor) = (true, 1f, Color.Black);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var flash = new SceneObject("Flash").AddComponent<SpriteRenderer>();
        // Eight pixels at 2 per unit make a 4 × 4 unit quad centred on the origin, so it covers
        // the centre pixel read below.
        flash.Sprite = Sprite.Create(Texture2D.Solid(8, 8, Color32.White), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), pixelsPerUnit: 2f);
        flash.SharedMaterial = new Material("flash", LightTintShader.Name);
        flash.SharedMaterial.SetColor(LightTintShader.TintColorProperty, new Color(1f, 0.5f, 0f, 1f));

        Host.StepFrame();
        var pixels = SoftwareRasterizer.Render(RenderSettings.LastDrawList, 40, 40);

        // The pixels lie row by row at four bytes each: row 20, column 20 starts at (800 + 20) × 4
        // = 3280.
        var centre = ((20 * 40) + 20) * 4;
        // A green of 0.5 is 127.5 in eight bits, so 127 and 128 both pass; the fourth byte is left
        // out.
        Assert.Equal([255, 128, 0], pixels[centre..(centre + 3)].Select(b => (int)b).Select(v => v == 127 ? 128 : v));
    }

    /// <summary>
    /// Instantiates the manager and runs one frame, so the frames a test counts begin after that
    /// first one.
    /// </summary>
    private T Manager<T>(string objectId)
        where T : Component
    {
        var template = Resources.Load<SceneObjectTemplate>(LightRigFamily.ManagerPath(objectId))!;
        var manager = template.Instantiate().GetComponent<T>()!;
        Host.StepFrame();
        return manager;
    }

    private static LaserLightRandomParameter Sweep(int emitters) => new()
    {
        Speed = 30f,
        Angle = 40f,
        SeparateParameters = [.. Enumerable.Range(0, emitters).Select(_ => new SeparateLaserLightRandomParameter { ColorTable = [Color.Red], MaxNumber = LightRigFamily.LaserCountMax })],
    };
}
