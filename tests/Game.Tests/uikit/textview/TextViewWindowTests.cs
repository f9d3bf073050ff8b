/*
 * Draws one text view with ruby, a coloured run, an inline image and a wrapping paragraph in a
 * desktop window, and checks the picture against the layout. The host runs a limited number of
 * frames and saves a screenshot; Load turns that into pixels counted from the bottom left, the
 * same direction as the mesh coordinates. Inked then looks up each glyph quad in the picture,
 * shifted by the view's position on the canvas. The window is closed before the file is read,
 * while the view object is kept for its lines and mesh.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Tests.Shared;

namespace Game.Tests.TextView;

/// <summary>A text view drawn in the real window: ink must appear inside every glyph quad the layout made.</summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class TextViewWindowTests : IDisposable
{
    /// <summary>
    /// Each test instance has its own directory, which holds the screenshot and the host's
    /// persistent data and is deleted with all its contents afterwards.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("textview-window-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    [SkippableFact]
    public void RubyColouredRunImageAndWrappedParagraphAreInkedWhereLaidOut()
    {
        Display.Require();
        var path = Path.Combine(_directory, "text.png");
        // Declared outside the using block because its lines and mesh are read after the host is
        // gone.
        Sulvex.Components.TextView view;
        // Mesh positions are relative to the view's rect, so this offset is used twice: to place
        // the rect, and to find the quads in the screenshot.
        var origin = new Vector2(10f, 10f);
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 320, Height = 200, FrameLimit = 3, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            // A black background adds nothing to the channel sums, so any brightness found inside
            // a quad comes from what was drawn there.
            RenderSettings.ClearColor = Color.Black;
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var child = new SceneObject("Text", canvas);
            var rect = child.AddComponent<RectTransform>();
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(300f, 180f);
            rect.AnchoredPosition = origin;
            view = child.AddComponent<Sulvex.Components.TextView>();
            view.Font = Font.Default;
            view.FontSize = 24;
            view.Text = "<ruby=\"かんじ\">漢字</ruby>と<color=\"red\">赤い色</color><img src=\"icon\"/>です。\n"
                + "日本語の文章は、行末で禁則処理をしながら折り返されます。";
            host.Run();
        }

        var shot = Load(path);
        var quads = view.Mesh.Vertices.Chunk(4).ToList();
        // The explicit line break accounts for two lines, so a third proves that the paragraph
        // wrapped.
        Assert.True(view.TextLines.Count >= 3, "the paragraph wraps");
        Assert.Contains(view.TextLines[0].PlacedGlyphs, placement => placement.Y < 0f);
        Assert.Contains(view.TextLines[0].PlacedGlyphs, placement => placement.Glyph is Sulvex.TextView.InlineImageGlyph);
        Assert.All(quads, quad => Assert.True(Inked(shot, quad, origin, out _), $"no ink in the quad at {quad[0].Position}"));
        var red = quads.Where(quad => quad[0].Color.R > 200 && quad[0].Color.G < 50).ToList();
        // One quad for each of the three characters in the coloured run.
        Assert.Equal(3, red.Count);
        Assert.All(red, quad => Assert.True(Inked(shot, quad, origin, out var pixel) && pixel.R > 120 && pixel.G < 80, $"the red run is not red at {quad[0].Position}"));
    }

    /// <summary>
    /// Widens the quad to whole pixels, clips it to the picture and returns the brightest pixel by
    /// channel sum. A quad entirely outside the picture visits no pixel, leaves the sum at 0 and
    /// counts as not inked.
    /// </summary>
    private static bool Inked(Color32[,] shot, UIVertex[] quad, Vector2 origin, out Color32 brightest)
    {
        var minX = (int)MathF.Floor(quad.Min(vertex => vertex.Position.X) + origin.X);
        var maxX = (int)MathF.Ceiling(quad.Max(vertex => vertex.Position.X) + origin.X);
        var minY = (int)MathF.Floor(quad.Min(vertex => vertex.Position.Y) + origin.Y);
        var maxY = (int)MathF.Ceiling(quad.Max(vertex => vertex.Position.Y) + origin.Y);
        brightest = default;
        for (var x = Math.Max(minX, 0); x < Math.Min(maxX, shot.GetLength(0)); x++)
        {
            for (var y = Math.Max(minY, 0); y < Math.Min(maxY, shot.GetLength(1)); y++)
            {
                var pixel = shot[x, y];
                if (pixel.R + pixel.G + pixel.B > brightest.R + brightest.G + brightest.B)
                {
                    brightest = pixel;
                }
            }
        }

        // The sum ranges from 0 to 765, so 150 ignores faint traces yet accepts pure red, whose
        // sum is 255.
        return brightest.R + brightest.G + brightest.B > 150;
    }

    // Pixels by (x, y) from the bottom left.
    private static Color32[,] Load(string path)
    {
        using var texture = ImageDecoder.Decode(File.ReadAllBytes(path), path);
        var bytes = texture.Pixels;
        var pixels = new Color32[texture.Width, texture.Height];
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                // The source rows run from the top, so the row is flipped, with four bytes to a
                // pixel. In a 320 by 200 picture, pixel (0, 0) starts at byte 199 * 320 * 4 =
                // 254720 and pixel (0, 199) at byte 0.
                var i = (((texture.Height - 1 - y) * texture.Width) + x) * 4;
                pixels[x, y] = new Color32(bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]);
            }
        }

        return pixels;
    }
}
