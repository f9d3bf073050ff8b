using Engine.Text;

namespace Engine.Tests.Support;

/// <summary>Fonts of the engine's own face made apart from any loop's default, with an atlas of the size a test needs.</summary>
internal static class TestFonts
{
    /// <summary>The engine's Latin face; a small atlas grows, and so rebuilds, as soon as a few large glyphs are asked for.</summary>
    public static Font NotoSans(string name, int atlasSize)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream("Engine.Fonts.NotoSans-Regular.ttf")!;
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return Font.FromBytes(name, [memory.ToArray()], atlasSize: atlasSize);
    }
}
