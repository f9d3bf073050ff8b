namespace Engine.Rendering.Immediate;

/// <summary>Draws a line of text for the immediate-mode pass; the font layer provides it.</summary>
public interface IImmediateTextRenderer
{
    /// <summary>Adds the text's glyphs to the draw list inside <paramref name="screenRect"/> (engine screen space).</summary>
    void DrawText(DrawList drawList, Rect screenRect, string text, int fontSize, Color32 color, Rect? clip);
}
