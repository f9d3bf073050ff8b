using System.Numerics;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Game.Tests.Live.State;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>
/// The authored light row and crowd drawn through the stage camera by the software rasteriser, which runs the
/// programs' C# stand-ins: a lit light shows its colour, and the crowd shows only once it has lit up.
/// </summary>
public sealed class WashLightCrowdDrawingTests : LiveStateTest
{
    private const int Width = 1280;
    private const int Height = 720;
    private const float HalfHeight = 5f;

    [Fact]
    public void ARedLightShowsRedInItsBeamAndTheCrowdAppearsOnceLit()
    {
        Begin();
        Live.ShowEffect = true;
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = HalfHeight;
        camera.BackgroundColor = Color.Black;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var lights = Load(WashLightCrowdFamily.ManagerPath(PARLightManager.ObjectId)).GetComponent<PARLightManager>()!;
        var crowd = Load(WashLightCrowdFamily.ManagerPath(CyalumeManager.ObjectId)).GetComponent<CyalumeManager>()!;
        Host.StepFrame(10);

        lights.Play(PARLightColorPattern.Two, [new Color(1f, 0f, 0f), new Color(0f, 0f, 1f)], 0, disableFlash: true);
        Host.Advance(1000);
        var dark = CrowdPixels(Capture());
        crowd.PlayPreset(CyalumePresetMotion.BeforeLive, 2);
        Host.Advance(7000);
        var pixels = Capture();

        // Light 10 (red, the pattern's even entries) hangs at x = 3.5 spacings; its beam runs down from y = 2.7.
        var beam = PixelAt(pixels, new Vector2(3.5f * 1.15f, 2.3f));
        Assert.True(beam.R > 100 && beam.G < 40 && beam.B < 40, $"the red light's beam shows {beam}");
        var blue = PixelAt(pixels, new Vector2(2.5f * 1.15f, 2.3f));
        Assert.True(blue.B > 100 && blue.R < 40, $"the blue light's beam shows {blue}");
        Assert.Equal(0, dark);
        Assert.True(CrowdPixels(pixels) > 500, "the lit crowd shows its sticks");
    }

    private static SceneObject Load(string path) => Resources.Load<SceneObjectTemplate>(path)!.Instantiate();

    private static byte[] Capture() => SoftwareRasterizer.Render(RenderSettings.LastDrawList, Width, Height);

    private static Color32 PixelAt(byte[] pixels, Vector2 world)
    {
        var x = (int)((world.X / (HalfHeight * Width / Height) * Width / 2f) + (Width / 2f));
        var y = (int)((world.Y / HalfHeight * Height / 2f) + (Height / 2f));
        var offset = (((Height - 1 - y) * Width) + x) * 4;
        return new Color32(pixels[offset], pixels[offset + 1], pixels[offset + 2], pixels[offset + 3]);
    }

    /// <summary>The lit pixels in the band of the screen where the crowd stands.</summary>
    private static int CrowdPixels(byte[] pixels)
    {
        var count = 0;
        for (var y = -4.5f; y < -3.0f; y += 0.02f)
        {
            for (var x = -8f; x < 8f; x += 0.05f)
            {
                var pixel = PixelAt(pixels, new Vector2(x, y));
                count += pixel.R + pixel.G + pixel.B > 90 ? 1 : 0;
            }
        }

        return count;
    }
}
