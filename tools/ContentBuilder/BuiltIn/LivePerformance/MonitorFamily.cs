using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Bundles;
using Engine.Rendering;
using SkiaSharp;
using Tolvane.View.LivePerformance;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The stage monitor: the idol mosaic's cameras, filter, background and stencil materials with the panel colours,
/// and the monitor movie manager with its controller, whose screen and floor reflection stand at the back of the stage.
/// </summary>
/// <remarks>
/// The cells are laid out around the origin, where the idol camera looks; the monitor camera looks at the monitor
/// background, the movie quad and the filter below them at <see cref="MonitorRigY"/>, which the monitor and the
/// controller put on the monitor layer. Each camera draws only its own layer; each view is twice as wide as high, as
/// its texture is.
/// </remarks>
public sealed class MonitorFamily : IBuiltInFamily
{
    public const string Root = LivePerformancePlayerFamily.Root + "Monitor/";
    public const string MonitorPath = Root + "Monitor";
    public const string MonitorMovieManagerPath = Root + "MonitorMovieManager";
    public const string MonitorMovieControllerPath = Root + "MonitorMovieController";

    /// <summary>Where the monitor camera looks: far below the cells, so neither camera sees the other's objects.</summary>
    public const float MonitorRigY = -20f;

    /// <summary>The panel colours, in the idols' fixed order.</summary>
    public static readonly Color[] PanelColors =
    [
        new(0.95f, 0.45f, 0.55f), new(0.35f, 0.6f, 0.95f), new(0.98f, 0.75f, 0.3f), new(0.55f, 0.85f, 0.5f),
        new(0.7f, 0.5f, 0.9f), new(0.95f, 0.6f, 0.3f), new(0.4f, 0.85f, 0.85f), new(0.9f, 0.4f, 0.8f),
        new(0.6f, 0.65f, 0.7f), new(0.98f, 0.9f, 0.45f), new(0.45f, 0.5f, 0.85f),
    ];

    private const string Art = Root + "Art/";
    private const float ViewHalfHeight = MonitorIdolCell.MonitorScreenHeight / 2f;
    private const float ViewWidth = 4f * ViewHalfHeight;
    private const float CameraDistance = 10f;
    private const int FilterWidth = 8;
    private const int FilterHeight = 64;

    /// <summary>The stage screen: at the back, above the play field's centre, twice as wide as high.</summary>
    private static readonly Vector3 ScreenPosition = new(0f, 2.4f, 45f);
    private static readonly Vector3 ScreenScale = new(6.4f, 3.2f, 1f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        var equal = Stencil(CompareFunction.Equal, StencilOp.Keep);
        writer.AddTexture(Art + "Filter", Scanlines(FilterWidth, FilterHeight))
            .AddMaterial(Art + "CellImage", ShaderPrograms.DefaultName, Color.White, floats: equal)
            .AddMaterial(Art + "CellBackground", ShaderPrograms.DefaultName, Color.White, floats: equal)
            .AddMaterial(Art + "CellMask", ShaderPrograms.DefaultName, Color.Clear, floats: Stencil(CompareFunction.Always, StencilOp.Replace))
            .AddMaterial(Art + "Background", ShaderPrograms.DefaultName, Color.White)
            .AddMaterial(Art + "FilterMaterial", ShaderPrograms.DefaultName, Color.White, Art + "Filter")
            .AddMaterial(Art + "Movie", MonitorMovieShader.Name, Color.White)
            .AddMaterial(Art + "Screen", ShaderPrograms.DefaultName, Color.White)
            .AddMaterial(Art + "FloorShade", ShaderPrograms.DefaultName, new Color(0.05f, 0.04f, 0.12f, 0.6f))
            .AddTemplate(MonitorPath, Monitor)
            .AddTemplate(MonitorMovieManagerPath, root => root.AddComponent<MonitorMovieManager>()
                .Set(nameof(MonitorMovieManager.ControllerPrefab), TemplateValue.Asset(MonitorMovieControllerPath)))
            .AddTemplate(MonitorMovieControllerPath, Controller);
    }

    private static Dictionary<string, float> Stencil(CompareFunction comparison, StencilOp operation) => new()
    {
        [Material.StencilComparisonProperty] = (float)comparison,
        [Material.StencilOperationProperty] = (float)operation,
    };

    private static void Monitor(TemplateObject root)
    {
        var idolCamera = Camera(root, "IdolCamera", MonitorIdolCell.MonitorScreenY, MonitorLayers.Cell).Set(nameof(Component.Enabled), TemplateValue.Of(false));
        var monitorCamera = Camera(root, "MonitorCamera", MonitorRigY, MonitorLayers.Monitor);
        var background = Quad(root, "MonitorBackground", new Vector3(0f, MonitorRigY, 0f), new Vector3(ViewWidth, 2f * ViewHalfHeight, 1f), Art + "Background", -20);
        var filter = Quad(root, "Filter", new Vector3(0f, MonitorRigY, -0.1f), new Vector3(ViewWidth, 2f * ViewHalfHeight, 1f), Art + "FilterMaterial", 0);
        root.AddComponent<MonitorIdolImage>()
            .Set(nameof(MonitorIdolImage.ImageMaterial), TemplateValue.Asset(Art + "CellImage"))
            .Set(nameof(MonitorIdolImage.MaskMaterial), TemplateValue.Asset(Art + "CellMask"))
            .Set(nameof(MonitorIdolImage.BgMaterial), TemplateValue.Asset(Art + "CellBackground"))
            .Set(nameof(MonitorIdolImage.Filter), TemplateValue.Reference(filter))
            .Set(nameof(MonitorIdolImage.IdolCamera), TemplateValue.Reference(idolCamera))
            .Set(nameof(MonitorIdolImage.MonitorBackground), TemplateValue.Reference(background))
            .Set(nameof(MonitorIdolImage.MonitorCamera), TemplateValue.Reference(monitorCamera))
            .Set(nameof(MonitorIdolImage.ColorTable), TemplateValue.Array([.. PanelColors.Select(TemplateValue.Of)]));
    }

    /// <summary>The movie quad under the monitor camera, and the stage screen with its reflection and the shade over it.</summary>
    private static void Controller(TemplateObject root)
    {
        var movie = Quad(root, "Movie", new Vector3(0f, MonitorRigY, -0.05f), new Vector3(ViewWidth, 2f * ViewHalfHeight, 1f), Art + "Movie", 0);
        var player = movie.Owner.AddComponent<MovieRenderer>();
        var screen = Quad(root, "Screen", ScreenPosition, ScreenScale, Art + "Screen", -950);
        var reflection = root.AddChild("Reflection");
        reflection.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(ScreenPosition));
        reflection.AddComponent<MeshFilter>();
        reflection.AddComponent<MeshRenderer>()
            .Set(nameof(Renderer.SharedMaterial), TemplateValue.Asset(Art + "Screen"))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(-950));
        reflection.AddComponent<MonitorReflection>()
            .Set(nameof(MonitorReflection.BgImage), TemplateValue.Reference(screen.Owner))
            .Set(nameof(MonitorReflection.HeightRatio), TemplateValue.Of(0.35f))
            .Set(nameof(MonitorReflection.ReflectionOffset), TemplateValue.Of(0.08f));
        var shadePosition = ScreenPosition with { Y = ScreenPosition.Y - (ScreenScale.Y * 0.7f), Z = ScreenPosition.Z - 0.1f };
        Quad(root, "FloorShade", shadePosition, ScreenScale with { Y = ScreenScale.Y * 0.5f }, Art + "FloorShade", -949);
        root.AddComponent<MonitorMovieController>()
            .Set(nameof(MonitorMovieController.AndroidShaderContainer), TemplateValue.Asset(Art + "Movie"))
            .Set(nameof(MonitorMovieController.Player), TemplateValue.Reference(player))
            .Set(nameof(MonitorMovieController.MonitorScreen), TemplateValue.Reference(screen));
    }

    private static TemplateComponent Camera(TemplateObject root, string name, float y, int layer)
    {
        var node = root.AddChild(name);
        node.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(new Vector3(0f, y, -CameraDistance)));
        return node.AddComponent<Camera>()
            .Set(nameof(Engine.Rendering.Camera.Orthographic), TemplateValue.Of(true))
            .Set(nameof(Engine.Rendering.Camera.OrthographicSize), TemplateValue.Of(ViewHalfHeight))
            .Set(nameof(Engine.Rendering.Camera.Depth), TemplateValue.Of(-10f))
            .Set(nameof(Engine.Rendering.Camera.CullingMask), TemplateValue.Of(1 << layer))
            .Set(nameof(Engine.Rendering.Camera.ClearFlags), TemplateValue.Of(CameraClearFlags.SolidColor))
            .Set(nameof(Engine.Rendering.Camera.BackgroundColor), TemplateValue.Of(Color.Black));
    }

    private static TemplateComponent Quad(TemplateObject root, string name, Vector3 position, Vector3 scale, string material, int sortingOrder)
    {
        var node = root.AddChild(name);
        node.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(position))
            .Set(nameof(Transform.LocalScale), TemplateValue.Of(scale));
        node.AddComponent<MeshFilter>();
        node.AddComponent<StageQuad>();
        return node.AddComponent<MeshRenderer>()
            .Set(nameof(Renderer.SharedMaterial), TemplateValue.Asset(material))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(sortingOrder));
    }

    /// <summary>The filter: faint dark scanlines, a lighter band at the top.</summary>
    private static byte[] Scanlines(int width, int height) => StageArt.Draw(width, height, canvas =>
    {
        using var line = new SKPaint { Color = new SKColor(0, 0, 0, 60) };
        for (var y = 0; y < height; y += 2)
        {
            canvas.DrawRect(0, y, width, 1, line);
        }

        using var glare = new SKPaint();
        glare.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height / 3f), [SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0, 0, width, height / 3f), glare);
    });
}
