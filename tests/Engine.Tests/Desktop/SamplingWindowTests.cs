/*
 * Draws a two-colour texture in the real window with a texture coordinate beyond its edge and
 * reads the centre pixel to see which wrap mode took effect. The scene comes from helpers shared
 * with other rendering tests.
 */
using Engine.Desktop;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Tests.Shared;

namespace Engine.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class SamplingWindowTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("sampling-window-test-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>A red-then-blue texture sampled at u = 1.25: the edge texel when clamped, the left texel again when repeated.</summary>
    [SkippableTheory]
    [InlineData(TextureWrapMode.Clamp, 0, 0, 255)]
    [InlineData(TextureWrapMode.Repeat, 255, 0, 0)]
    public void TheWindowHonoursTheTexturesWrapMode(TextureWrapMode wrap, byte r, byte g, byte b)
    {
        Display.Require();
        var path = Path.Combine(_directory, "sampling.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = WorldScene.Width, Height = WorldScene.Height, FrameLimit = 3, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            var camera = WorldScene.AddCamera("Main", depth: 0f);
            (camera.ClearFlags, camera.BackgroundColor) = (CameraClearFlags.SolidColor, Color.Black);
            var texture = TextureSamplingTests.TwoColour();
            texture.WrapMode = wrap;
            // With Repeat, 1.25 wraps to 0.25, inside the left, red half. With Clamp it stops at
            // 1, the right edge, which is blue. The two modes therefore cannot give the same
            // colour.
            TextureSamplingTests.Sampled(texture, 1.25f);
            host.Run();
        }

        // The tolerance of 4 is far below the distance between pure red and pure blue.
        Screenshot.AssertNear(new Color32(r, g, b), Screenshot.Load(path).At(WorldScene.Width / 2, WorldScene.Height / 2), tolerance: 4);
    }
}
