using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A 200x100 headless screen with an orthographic camera that maps one world unit to one pixel, origin at the bottom left.</summary>
internal sealed class WorldScene : IDisposable
{
    public const int Width = 200;
    public const int Height = 100;

    public WorldScene()
    {
        Host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = Width, ScreenHeight = Height });
        Camera = AddCamera("Main", depth: 0f);
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    /// <summary>The latest frame's draws, clears left out.</summary>
    public IReadOnlyList<DrawCommand> Draws => [.. Host.Renderer.LastCommands.Where(c => c.Clear is null)];

    public static Camera AddCamera(string name, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = Height / 2f;
        camera.Depth = depth;
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.Transform.LocalPosition = new Vector3(Width / 2f, Height / 2f, -10f);
        return camera;
    }

    /// <summary>A sprite of one solid colour, <paramref name="size"/> units square, its bottom-left corner at <paramref name="at"/>.</summary>
    public static SpriteRenderer AddSprite(string name, Vector2 at, float size, Texture2D texture, int order = 0, float z = 0f)
    {
        var renderer = new SceneObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero, texture.Width / size);
        renderer.SortingOrder = order;
        renderer.Transform.LocalPosition = new Vector3(at, z);
        return renderer;
    }

    /// <summary>The latest frame drawn on the CPU, one RGBA colour per pixel, rows from the top.</summary>
    public Color32 PixelAt(byte[] pixels, int x, int y)
    {
        var offset = (((Height - 1 - y) * Width) + x) * 4;
        return new Color32(pixels[offset], pixels[offset + 1], pixels[offset + 2], pixels[offset + 3]);
    }

    public byte[] Capture() => SoftwareRasterizer.Render(RenderSettings.LastDrawList, Width, Height);

    public void Dispose() => Host.Dispose();
}
