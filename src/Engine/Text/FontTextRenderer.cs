using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Immediate;

namespace Engine.Text;

/// <summary>Draws single lines of text for the immediate-mode pass with a dynamic font.</summary>
/// <remarks>The line is centred vertically in its rectangle and cut at the rectangle's right edge.</remarks>
public sealed class FontTextRenderer : IImmediateTextRenderer
{
    private readonly Func<Font> _font;

    /// <summary>Uses <paramref name="font"/>, or the engine's default font (loaded on first use) when none is given.</summary>
    public FontTextRenderer(Font? font = null)
    {
        _font = font is null ? () => Font.Default : () => font;
    }

    public void DrawText(DrawList drawList, Rect screenRect, string text, int fontSize, Color32 color, Rect? clip)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var font = _font();
        font.RequestCharactersInTexture(text, fontSize);
        var face = font.GetFaceInfo(fontSize);
        var baseline = screenRect.Y + ((screenRect.Height - (face.Ascent - face.Descent)) / 2f) - face.Descent;
        var pen = screenRect.X;
        var state = new DrawState(font.Texture, BlendMode.Alpha, clip);
        Span<Vertex> quad = stackalloc Vertex[4];
        foreach (var character in text)
        {
            if (!font.GetCharacterInfo(character, out var info, fontSize))
            {
                continue;
            }

            if (pen + info.MaxX > screenRect.XMax)
            {
                break;
            }

            if (info.GlyphWidth > 0 && info.GlyphHeight > 0)
            {
                quad[0] = new Vertex(new Vector3(pen + info.MinX, baseline + info.MinY, 0), color, info.UvBottomLeft);
                quad[1] = new Vertex(new Vector3(pen + info.MinX, baseline + info.MaxY, 0), color, info.UvTopLeft);
                quad[2] = new Vertex(new Vector3(pen + info.MaxX, baseline + info.MaxY, 0), color, info.UvTopRight);
                quad[3] = new Vertex(new Vector3(pen + info.MaxX, baseline + info.MinY, 0), color, info.UvBottomRight);
                drawList.AddTriangles(state, quad, [0, 1, 2, 2, 3, 0]);
            }

            pen += info.Advance;
        }
    }
}
