using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A pixel that a sample scene must show.</summary>
internal readonly record struct Probe(int X, int Y, Color32 Expected);

/// <summary>UI scenes whose pixels are known, shared by the software capture tests and the window tests.</summary>
internal static class SampleScenes
{
    public static readonly Color32 Red = new(255, 0, 0);
    public static readonly Color32 Green = new(0, 255, 0);
    public static readonly Color32 Blue = new(0, 0, 255);
    public static readonly Color32 Black = new(0, 0, 0);

    /// <summary>The text area of <see cref="SlicedMaskedAndText"/>: some pixel in it is light.</summary>
    public static readonly (int X, int Y, int Width, int Height) TextArea = (150, 40, 50, 60);

    /// <summary>
    /// On a black 200x100 screen: a sliced image (red border, green centre), a blue picture masked to a 40x40
    /// square and the letter "H"; returns the pixels that must show.
    /// </summary>
    public static IReadOnlyList<Probe> SlicedMaskedAndText(SceneObject canvas)
    {
        var sliced = Add<Image>(canvas, "Sliced", new Vector2(10, 10), new Vector2(80, 60));
        sliced.Sprite = Sprite.Create(BorderedTexture(), new Vector4(3, 3, 3, 3));
        sliced.Type = ImageType.Sliced;

        var maskObject = UiScene.Child(canvas, "Mask", new Vector2(100, 10), new Vector2(40, 40));
        maskObject.AddComponent<Image>();
        maskObject.AddComponent<Mask>().ShowMaskGraphic = false;
        Add<RawImage>(maskObject, "Masked", new Vector2(-10, -10), new Vector2(100, 100)).Texture = Texture2D.Solid(1, 1, Blue);

        var label = Add<Label>(canvas, "Text", new Vector2(TextArea.X, TextArea.Y), new Vector2(TextArea.Width, TextArea.Height));
        label.FontSize = 30;
        label.Text = "H";

        return
        [
            new(11, 11, Red),
            new(88, 68, Red),
            new(50, 40, Green),
            new(5, 5, Black),
            new(120, 30, Blue),
            new(95, 30, Black),
            new(145, 30, Black),
        ];
    }

    /// <summary>A camera draws a blue square into <paramref name="target"/>, which a picture on screen shows.</summary>
    public static IReadOnlyList<Probe> RenderTexturePreview(SceneObject canvas, RenderTexture target)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.TargetTexture = target;
        var offscreen = new SceneObject("Offscreen").AddComponent<Canvas>();
        offscreen.RenderMode = RenderMode.ScreenSpaceCamera;
        offscreen.WorldCamera = camera;
        Add<RawImage>(offscreen.SceneObject, "Square", new Vector2(10, 0), new Vector2(10, 20)).Texture = Texture2D.Solid(1, 1, Blue);
        Add<RawImage>(canvas, "Picture", new Vector2(100, 0), new Vector2(40, 40)).Texture = target.Texture;
        return [new(130, 20, Blue), new(110, 20, Black)];
    }

    /// <summary>
    /// Images of every kind, and eight labels in Latin and Japanese (one with a shadow, one outlined) inside a mask,
    /// inside a clipping panel of a faded group; returns the labels. For allocation checks: every path of a canvas
    /// frame runs.
    /// </summary>
    public static IReadOnlyList<Label> ImagesAndLabels(SceneObject canvas)
    {
        var sprite = Sprite.Create(Texture2D.Solid(16, 16, Color32.White), new Vector4(4, 4, 4, 4));
        foreach (var type in (ImageType[])[ImageType.Simple, ImageType.Sliced, ImageType.Tiled, ImageType.Filled])
        {
            for (var i = 0; i < 5; i++)
            {
                var image = Add<Image>(canvas, $"{type}{i}", new Vector2(i * 40, (int)type * 40), new Vector2(36, 36));
                image.Sprite = sprite;
                image.Type = type;
                image.FillAmount = 0.3f + (i * 0.1f);
            }
        }

        var panel = UiScene.Child(canvas, "Panel", new Vector2(300, 0), new Vector2(300, 300));
        panel.AddComponent<RectMask>();
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var masked = UiScene.Child(panel, "Masked", new Vector2(10, 10), new Vector2(200, 200));
        masked.AddComponent<Image>();
        masked.AddComponent<Mask>();
        var labels = new List<Label>();
        for (var i = 0; i < 8; i++)
        {
            var label = Add<Label>(masked, $"Label{i}", new Vector2(0, i * 24), new Vector2(280, 22));
            label.Text = $"Score {i * 1234567} スコア";
            labels.Add(label);
        }

        labels[0].SceneObject.AddComponent<Shadow>();
        labels[1].SceneObject.AddComponent<Outline>();
        return labels;
    }

    private static T Add<T>(SceneObject parent, string name, Vector2 min, Vector2 size)
        where T : Component, new() => UiScene.Child(parent, name, min, size).AddComponent<T>();

    // 9x9: a three-pixel red border round a green centre.
    private static Texture2D BorderedTexture()
    {
        var pixels = new byte[9 * 9 * 4];
        for (var i = 0; i < 81; i++)
        {
            var (x, y) = (i % 9, i / 9);
            var color = x is >= 3 and < 6 && y is >= 3 and < 6 ? Green : Red;
            pixels[(i * 4) + 0] = color.R;
            pixels[(i * 4) + 1] = color.G;
            pixels[(i * 4) + 2] = color.B;
            pixels[(i * 4) + 3] = 255;
        }

        return new Texture2D(9, 9, pixels);
    }
}
