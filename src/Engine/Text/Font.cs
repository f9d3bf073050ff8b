using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>A dynamic font: characters are rasterised on request into one atlas texture, per pixel size and style.</summary>
/// <remarks>
/// <para>A font is a list of faces; each character comes from the first face that has it, so a Latin face can lead
/// and Arabic, Thai and Japanese faces fill in. Request the characters of a text with
/// <see cref="RequestCharactersInTexture"/>, then read their metrics and texture coordinates with
/// <see cref="GetCharacterInfo"/>.</para>
/// <para>When the atlas is full it grows and every character is placed again; then <see cref="AtlasRebuilt"/> and
/// <see cref="TextureRebuilt"/> are raised and all texture coordinates read before are stale. Use a font on one thread
/// at a time (the main thread).</para>
/// </remarks>
public sealed class Font : IDisposable
{
    /// <summary>The largest atlas side; past it the atlas starts again with only the characters of the current request.</summary>
    public const int MaximumAtlasSize = 4096;

    private const int DefaultFontSize = 32;
    private const int DefaultAtlasSize = 512;

    private readonly GlyphRasterizer _rasterizer;
    private readonly Dictionary<GlyphKey, CharacterInfo> _characters = [];
    private readonly Dictionary<GlyphKey, (CharacterInfo Info, byte[] Alpha)> _bitmaps = [];
    private readonly Dictionary<int, FaceInfo> _faces = [];
    private GlyphAtlas _atlas;
    private bool _disposed;

    private Font(string name, GlyphRasterizer rasterizer, int fontSize, int atlasSize)
    {
        Name = name;
        FontSize = fontSize;
        _rasterizer = rasterizer;
        _atlas = new GlyphAtlas(atlasSize);
        Texture = NewTexture();
    }

    /// <summary>Raised, on the thread that made the request, after any font's atlas was rebuilt there.</summary>
    /// <remarks>
    /// The listeners belong to the calling thread's loop (to the thread where no loop runs) and go with it, so loops side
    /// by side never hear each other's rebuilds. A font's own listeners (<see cref="AtlasRebuilt"/>) hear it first.
    /// </remarks>
    public static event Action<Font>? TextureRebuilt
    {
        add => FontContext.Current.AddRebuilt(value);
        remove => FontContext.Current.RemoveRebuilt(value);
    }

    /// <summary>Raised, on the thread that made the request, after this font's atlas was rebuilt, before <see cref="TextureRebuilt"/>.</summary>
    /// <remarks>For holders of the font's texture coordinates that outlive a loop, such as a glyph cache of the font.</remarks>
    public event Action<Font>? AtlasRebuilt;

    /// <summary>The font shipped with the engine: Latin, Arabic, Thai and Japanese coverage, and geometric shapes.</summary>
    /// <remarks>One instance per loop, made on first use and disposed when the loop shuts down; one per thread where no loop runs.</remarks>
    public static Font Default => FontContext.Current.Default;

    public string Name { get; }

    /// <summary>Whether the font was disposed, as a loop's default font is with its loop.</summary>
    internal bool IsDisposed => _disposed;

    /// <summary>The size used when a request gives none.</summary>
    public int FontSize { get; }

    /// <summary>The atlas; replaced by a new texture when the atlas is rebuilt.</summary>
    public Texture2D Texture { get; private set; }

    /// <summary>Face metrics at <see cref="FontSize"/>.</summary>
    public FaceInfo FaceInfo => GetFaceInfo(FontSize);

    /// <summary>Baseline-to-baseline distance at <see cref="FontSize"/>.</summary>
    public float LineHeight => FaceInfo.LineHeight;

    /// <summary>Makes a font of one or more font files (TrueType or OpenType), the first face leading.</summary>
    /// <exception cref="ArgumentException">No face is given, or one is not a font file.</exception>
    public static Font FromBytes(string name, IReadOnlyList<byte[]> faceFiles, int fontSize = DefaultFontSize, int atlasSize = DefaultAtlasSize)
    {
        ArgumentNullException.ThrowIfNull(faceFiles);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fontSize);
        ArgumentOutOfRangeException.ThrowIfLessThan(atlasSize, 16);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(atlasSize, MaximumAtlasSize);
        if (faceFiles.Count == 0)
        {
            throw new ArgumentException("A font needs at least one face.", nameof(faceFiles));
        }

        return new Font(name ?? string.Empty, new GlyphRasterizer(faceFiles), fontSize, atlasSize);
    }

    /// <summary>Makes a font of font files shipped inside the engine, by file name.</summary>
    /// <remarks>The shipped faces are read once for the process and shared by every font made of them, so a font per loop costs only its atlas.</remarks>
    /// <exception cref="ArgumentException">No file is named.</exception>
    /// <exception cref="FileNotFoundException">No such file is shipped.</exception>
    public static Font FromResources(string name, params string[] fileNames)
    {
        ArgumentNullException.ThrowIfNull(fileNames);
        if (fileNames.Length == 0)
        {
            throw new ArgumentException("A font needs at least one face.", nameof(fileNames));
        }

        return new Font(name ?? string.Empty, new GlyphRasterizer([.. fileNames.Select(ShippedFaces.Get)]), DefaultFontSize, DefaultAtlasSize);
    }

    /// <summary>Whether any face has the character.</summary>
    public bool HasCharacter(char character)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _rasterizer.HasCharacter(character);
    }

    public FaceInfo GetFaceInfo(int size)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        size = size <= 0 ? FontSize : size;
        if (!_faces.TryGetValue(size, out var info))
        {
            info = _rasterizer.GetFaceInfo(size);
            _faces[size] = info;
        }

        return info;
    }

    /// <summary>Puts every character of the text into the atlas at the size (0: <see cref="FontSize"/>) and style.</summary>
    /// <remarks>May rebuild the atlas and raise <see cref="AtlasRebuilt"/> and <see cref="TextureRebuilt"/> before it returns.</remarks>
    public void RequestCharactersInTexture(string characters, int size = 0, FontStyle style = FontStyle.Normal)
    {
        ArgumentNullException.ThrowIfNull(characters);
        ObjectDisposedException.ThrowIf(_disposed, this);
        size = size <= 0 ? FontSize : size;
        var changed = false;
        var rebuilt = false;
        foreach (var character in characters)
        {
            var key = new GlyphKey(character, size, style);
            if (_characters.ContainsKey(key))
            {
                continue;
            }

            var glyph = _rasterizer.Rasterize(key);
            _bitmaps[key] = glyph;
            if (!Place(key, glyph))
            {
                Rebuild(characters, size, style);
                rebuilt = true;
                break;
            }

            changed = true;
        }

        if (changed || rebuilt)
        {
            Texture.SetPixels(_atlas.Pixels);
        }

        if (rebuilt)
        {
            AtlasRebuilt?.Invoke(this);
            FontContext.Current.RaiseRebuilt(this);
        }
    }

    /// <summary>The metrics and texture coordinates of a requested character.</summary>
    /// <returns>False when the character was not requested at that size and style.</returns>
    public bool GetCharacterInfo(char character, out CharacterInfo info, int size = 0, FontStyle style = FontStyle.Normal)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _characters.TryGetValue(new GlyphKey(character, size <= 0 ? FontSize : size, style), out info);
    }

    public override string ToString() => Name;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        AtlasRebuilt = null;
        Texture.Dispose();
        _rasterizer.Dispose();
    }

    private Texture2D NewTexture() => new(_atlas.Size, _atlas.Size, _atlas.Pixels) { Name = $"Font Texture ({Name})" };

    private bool Place(GlyphKey key, (CharacterInfo Info, byte[] Alpha) glyph)
    {
        var info = glyph.Info;
        var width = info.GlyphWidth;
        var height = info.GlyphHeight;
        if (width == 0 || height == 0)
        {
            _characters[key] = info;
            return true;
        }

        if (!_atlas.TryPlace(width, height, glyph.Alpha, out var x, out var y))
        {
            return false;
        }

        // The atlas keeps rows from the top; texture coordinates start at the bottom.
        float size = _atlas.Size;
        var left = x / size;
        var right = (x + width) / size;
        var top = 1f - (y / size);
        var bottom = 1f - ((y + height) / size);
        _characters[key] = info with
        {
            UvBottomLeft = new Vector2(left, bottom),
            UvTopLeft = new Vector2(left, top),
            UvTopRight = new Vector2(right, top),
            UvBottomRight = new Vector2(right, bottom),
        };
        return true;
    }

    // Grows the atlas and places everything again; at the largest size only the current request is kept.
    private void Rebuild(string request, int size, FontStyle style)
    {
        var requested = request.Distinct().Select(c => new GlyphKey(c, size, style)).ToList();
        foreach (var key in requested.Where(k => !_bitmaps.ContainsKey(k)))
        {
            _bitmaps[key] = _rasterizer.Rasterize(key);
        }

        var keys = _bitmaps.Keys.ToList();
        var atlasSize = Math.Min(_atlas.Size * 2, MaximumAtlasSize);
        while (true)
        {
            _atlas = new GlyphAtlas(atlasSize);
            _characters.Clear();
            if (keys.All(key => Place(key, _bitmaps[key])))
            {
                break;
            }

            if (atlasSize < MaximumAtlasSize)
            {
                atlasSize = Math.Min(atlasSize * 2, MaximumAtlasSize);
            }
            else if (keys.Count > requested.Count)
            {
                keys = requested;
                _bitmaps.Keys.Except(requested).ToList().ForEach(k => _bitmaps.Remove(k));
            }
            else
            {
                throw new InvalidOperationException($"The characters of one request do not fit a {MaximumAtlasSize}x{MaximumAtlasSize} atlas of font '{Name}' at size {size}.");
            }
        }

        Texture.Dispose();
        Texture = NewTexture();
    }
}
