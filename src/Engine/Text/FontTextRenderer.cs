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
        var texture = font.Texture;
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
                var glyph = new Rect(pen + info.MinX, baseline + info.MinY, info.GlyphWidth, info.GlyphHeight);
                drawList.AddRectangle(glyph, color, texture, Rect.FromMinMax(info.UvBottomLeft, info.UvTopRight), BlendMode.Alpha, clip);
            }

            pen += info.Advance;
        }
    }
}
