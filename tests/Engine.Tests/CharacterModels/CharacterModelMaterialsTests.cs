/*
 * Renders small scenes to check the character model materials pixel by pixel. The constructor
 * prepares two cameras: one draws only the mask layer into a mask texture, the other draws
 * everything except that layer to the screen. Tests place meshes with AddDrawable and AddMask,
 * step one frame, then capture and read pixels. The tile and the transform are shared by the mask
 * that is written and the drawable that is clipped, and both have to use the same values to line
 * up.
 */
using System.Numerics;
using Engine.CharacterModels;
using Engine.Rendering;
using Engine.Tests.Rendering;

namespace Engine.Tests.CharacterModels;

/// <summary>
/// The runtime's materials drawn by the software rasteriser: a mask drawable written into its tile of a mask texture,
/// and a square drawable clipped by it. The model sits at the screen's centre, one unit a pixel; the mask covers the
/// square's left half, so the square shows only left of the centre.
/// </summary>
public sealed class CharacterModelMaterialsTests : IDisposable
{
    private const int MaskLayer = 8;
    private const int MaskSize = 64;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly WorldScene _world = new();
    private readonly RenderTexture _mask = new(MaskSize, MaskSize, "Masks");
    private readonly Texture2D _white = Texture2D.Solid(1, 1, new Color32(255, 255, 255));
    private readonly Texture2D _red = Texture2D.Solid(1, 1, new Color32(255, 0, 0));
    private readonly MaskTile _tile;
    private readonly Vector4 _transform;

    public CharacterModelMaterialsTests()
    {
        (_world.Camera.ClearFlags, _world.Camera.BackgroundColor) = (CameraClearFlags.SolidColor, Grey);
        // Keeps the mask mesh off the screen, where it would otherwise appear as a white
        // rectangle.
        _world.Camera.CullingMask = ~(1 << MaskLayer);
        // The tests step a single frame, so the mask must be drawn before the screen camera's
        // drawables sample it; the depth of −1 serves that order.
        var maskCamera = new SceneObject("Mask camera").AddComponent<Camera>();
        (maskCamera.Orthographic, maskCamera.OrthographicSize, maskCamera.Depth) = (true, 50f, -1f);
        (maskCamera.TargetTexture, maskCamera.BackgroundColor, maskCamera.CullingMask) = (_mask, Color.Clear, 1 << MaskLayer);
        maskCamera.Transform.LocalPosition = new Vector3(100f, 50f, -10f);

        // Tile 21: channel 1 (green), column 1, row 1, a quarter of the texture.
        var pool = new MaskTilePool(3, 4);
        // Uses up tiles 0 to 20 so that the next one is 21. With 4 × 4 tiles a channel, 21 = 16 +
        // 4 + 1, which is second in channel, row and column, so an offset wrongly left at zero
        // would show.
        for (var i = 0; i < 21; i++)
        {
            pool.Acquire();
        }

        _tile = pool.Acquire()!;

        // The mask's bounds: x −20 to 0, y −20 to 20, so centre (−10, 0) and scale 1/40.
        _transform = new Vector4(-10f, 0f, 1f / 40f, 0f);
    }

    /// <summary>
    /// Expected colours of opaque red over the 0.5 grey (128). Plain blending replaces the grey.
    /// Adding gives 0.5 + 1 in red, capped at 255, and leaves 128 elsewhere. Multiplying gives 0.5
    /// × 1 = 128 in red and 0 elsewhere.
    /// </summary>
    public static TheoryData<string, Color32> Materials => new()
    {
        { CharacterModelMaterials.UnlitPath, new(255, 0, 0) },
        { CharacterModelMaterials.AdditivePath, new(255, 128, 128) },
        { CharacterModelMaterials.MultiplyPath, new(128, 0, 0) },
        { CharacterModelMaterials.OffscreenPath, new(255, 0, 0) },
    };

    public void Dispose()
    {
        // The scene goes first, as its camera and renderers still refer to the textures.
        _world.Dispose();
        _mask.Dispose();
        _white.Dispose();
        _red.Dispose();
    }

    [Fact]
    public void AMaskDrawableLandsInItsTileAndChannelOnly()
    {
        AddMask();

        _world.Host.StepFrame();
        _world.Capture();

        // The tile spans texels 16 to 31 both ways; the mask fills its x from a quarter to three quarters.
        Assert.Equal(new Color32(0, 255, 0, 0), MaskTexel(24, 24));
        // The mask's right edge x=0 maps to (0 + 10) / 40 + 0.5 = 0.75 of the tile, texel 16 + 12
        // = 28. So 29 is inside the tile but past the mask, while the next two points lie in the
        // tiles above and to the left.
        Assert.Equal(new Color32(0, 0, 0, 0), MaskTexel(29, 24));
        Assert.Equal(new Color32(0, 0, 0, 0), MaskTexel(24, 40));
        Assert.Equal(new Color32(0, 0, 0, 0), MaskTexel(8, 24));
    }

    [Theory]
    [MemberData(nameof(Materials))]
    public void EachMaterialBlendsAsNamedAndIsClippedByItsMask(string path, Color32 shown)
    {
        AddMask();
        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTextureProperty, _red);
        block.SetTexture(CharacterModelShaders.MaskTextureProperty, _mask.Texture);
        block.SetVector(CharacterModelShaders.MaskTileProperty, _tile.ToVector());
        block.SetVector(CharacterModelShaders.MaskTransformProperty, _transform);
        AddDrawable("Clipped", Square(-20f, 20f), Resources.Load<Material>(path)!, block);

        _world.Host.StepFrame();
        var pixels = _world.Capture();

        // The model's centre is at pixel (100, 50). Pixel 90 is inside both square and mask, 110
        // is inside the square but right of the mask, and (90, 80) is above the square, so the
        // last two must show the background.
        Assert.Equal(shown, Rgb(_world.PixelAt(pixels, 90, 50)));
        Assert.Equal(new Color32(128, 128, 128), Rgb(_world.PixelAt(pixels, 110, 50)));
        Assert.Equal(new Color32(128, 128, 128), Rgb(_world.PixelAt(pixels, 90, 80)));
    }

    [Fact]
    public void WithoutAMaskTextureADrawableIsNotClipped()
    {
        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTextureProperty, _red);
        AddDrawable("Whole", Square(-20f, 20f), Resources.Load<Material>(CharacterModelMaterials.UnlitPath)!, block);

        _world.Host.StepFrame();
        var pixels = _world.Capture();

        Assert.Equal(new Color32(255, 0, 0), Rgb(_world.PixelAt(pixels, 90, 50)));
        // The same pixel is grey in the masked test; here the block names no mask texture, so the
        // right half must show as well.
        Assert.Equal(new Color32(255, 0, 0), Rgb(_world.PixelAt(pixels, 110, 50)));
    }

    /// <summary>
    /// Rebuilds the colour without its alpha, so that only red, green and blue are compared.
    /// </summary>
    private static Color32 Rgb(Color32 color) => new(color.R, color.G, color.B);

    /// <summary>
    /// The optional right edge replaces max in x only: −20, 20 with right 0 gives a rectangle 20
    /// wide and 40 high, the mask's bounds.
    /// </summary>
    private static Mesh Square(float min, float max, float? right = null) => new("Square")
    {
        Vertices = [new(min, min, 0f), new(min, max, 0f), new(right ?? max, max, 0f), new(right ?? max, min, 0f)],
        Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Triangles = [0, 1, 2, 2, 3, 0],
    };

    private static void AddDrawable(string name, Mesh mesh, Material material, MaterialPropertyBlock block, int layer = 0)
    {
        var node = new SceneObject(name) { Layer = layer };
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.Transform.LocalPosition = new Vector3(100f, 50f, 0f);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.SetPropertyBlock(block);
    }

    /// <summary>
    /// Must run before the frame is stepped. The block carries the same tile and transform as the
    /// clipped drawable's, but no mask texture, since this mesh writes the mask.
    /// </summary>
    private void AddMask()
    {
        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTextureProperty, _white);
        block.SetVector(CharacterModelShaders.MaskTileProperty, _tile.ToVector());
        block.SetVector(CharacterModelShaders.MaskTransformProperty, _transform);
        AddDrawable("Mask", Square(-20f, 20f, right: 0f), Resources.Load<Material>(CharacterModelMaterials.MaskPath)!, block, MaskLayer);
    }

    // Texels counted from the bottom left, as the tiles are.
    private Color32 MaskTexel(int x, int y)
    {
        // Pixels are stored from the top row down, four bytes each, so y is flipped: texel (24,
        // 24) is at ((63 − 24) × 64 + 24) × 4 = 10080.
        var offset = (((MaskSize - 1 - y) * MaskSize) + x) * 4;
        var pixels = _mask.Texture.Pixels;
        return new Color32(pixels[offset], pixels[offset + 1], pixels[offset + 2], pixels[offset + 3]);
    }
}
