using System.Collections.Concurrent;
using SkiaSharp;

namespace Engine.Text;

/// <summary>The typefaces of the font files shipped inside the engine, each loaded once for the process.</summary>
/// <remarks>Process-wide: the files never change and a typeface is safe to share across threads, so every loop's default font reads the same faces.</remarks>
internal static class ShippedFaces
{
    private static readonly ConcurrentDictionary<string, Lazy<SKTypeface>> Faces = new(StringComparer.Ordinal);

    /// <exception cref="FileNotFoundException">No such file is shipped.</exception>
    public static SKTypeface Get(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        if (typeof(ShippedFaces).Assembly.GetManifestResourceInfo(ResourceName(fileName)) is null)
        {
            throw new FileNotFoundException($"The engine ships no font file '{fileName}'.", fileName);
        }

        return Faces.GetOrAdd(fileName, static name => new Lazy<SKTypeface>(() => Load(name))).Value;
    }

    private static SKTypeface Load(string fileName)
    {
        using var stream = typeof(ShippedFaces).Assembly.GetManifestResourceStream(ResourceName(fileName))!;
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data) ?? throw new InvalidDataException($"The shipped font file '{fileName}' is not a font file SkiaSharp can read.");
    }

    private static string ResourceName(string fileName) => $"Engine.Fonts.{fileName}";
}
