/*
 * Finds a character's glyph by trying the faces in order, then measures its outline and draws it
 * into a bitmap just large enough to hold it. Rasterize and HasCharacter both go through FindFace,
 * which hands over an open font that they must dispose. Italics and bold are made from the plain
 * outline, so bounds, advance and drawing must all allow for the same skew and stroke. Skia's y
 * axis points down while the metrics returned here point up, hence the negated values.
 */
using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Engine.Text;

/// <summary>Turns characters into metrics and coverage bitmaps with SkiaSharp, taking each from the first face that has it.</summary>
internal sealed class GlyphRasterizer : IDisposable
{
    // The slant and stroke of synthesised italics and bold, as fractions of the size.
    private const float ItalicSkew = -0.2f;
    private const float BoldStroke = 1f / 24f;

    private readonly SKTypeface[] _faces;
    /// <summary>
    /// Stays false for shared faces, whose typefaces other users may still be reading when this
    /// object is disposed.
    /// </summary>
    private readonly bool _ownsFaces;

    /// <summary>Reads its faces from font files; disposing frees them.</summary>
    public GlyphRasterizer(IReadOnlyList<byte[]> faceFiles)
    {
        _faces = new SKTypeface[faceFiles.Count];
        _ownsFaces = true;
        for (var i = 0; i < faceFiles.Count; i++)
        {
            using var data = SKData.CreateCopy(faceFiles[i]);
            _faces[i] = SKTypeface.FromData(data)
                ?? throw new ArgumentException($"Font face {i} is not a font file SkiaSharp can read.", nameof(faceFiles));
        }
    }

    /// <summary>Uses faces kept by someone else, such as the shipped ones; disposing leaves them alone.</summary>
    public GlyphRasterizer(SKTypeface[] sharedFaces) => _faces = sharedFaces;

    public bool HasCharacter(char character)
    {
        // The size is arbitrary, since whether a face maps a character to a glyph does not depend
        // on it.
        var found = FindFace(character, 16, out var font, out _);
        font?.Dispose();
        return found;
    }

    public FaceInfo GetFaceInfo(int size)
    {
        using var font = new SKFont(_faces[0], size);
        var metrics = font.Metrics;
        // Skia's ascent is negative, above the baseline: ascent -15, descent 4 and leading 1 give
        // a line height of 20, an ascent of 15 and a descent of -4.
        return new FaceInfo(size, metrics.Descent - metrics.Ascent + metrics.Leading, -metrics.Ascent, -metrics.Descent);
    }

    /// <summary>The character's metrics (texture coordinates left empty) and its coverage, one byte a pixel, rows from the top.</summary>
    public (CharacterInfo Info, byte[] Alpha) Rasterize(GlyphKey key)
    {
        if (!FindFace(key.Character, key.Size, out var font, out var glyph))
        {
            return (new CharacterInfo(key.Character, key.Size, key.Style, 0, 0, 0, 0, 0, default, default, default, default), []);
        }

        using (font)
        {
            var advance = font.GetGlyphWidths([glyph], out _)[0];
            using var path = font.GetGlyphPath(glyph) ?? new SKPath();
            var bold = key.Style is FontStyle.Bold or FontStyle.BoldAndItalic;
            if (key.Style is FontStyle.Italic or FontStyle.BoldAndItalic)
            {
                // Must come before the bounds are read, as the slant widens them. With y negative
                // above the baseline, a point at y = -20 moves 4 to the right.
                path.Transform(SKMatrix.CreateSkew(ItalicSkew, 0));
            }

            var stroke = bold ? key.Size * BoldStroke : 0f;
            var bounds = path.Bounds;
            var advancePixels = (int)MathF.Round(advance + (2 * stroke));
            // A character without ink, such as a space, still keeps its advance, unlike one that
            // no face has.
            if (path.IsEmpty || bounds.Width <= 0 || bounds.Height <= 0)
            {
                return (new CharacterInfo(key.Character, key.Size, key.Style, advancePixels, 0, 0, 0, 0, default, default, default, default), []);
            }

            // Rounded outwards so that no partly covered pixel is cut off: a left edge of 1.3 with
            // a stroke of 1 starts at 0.
            var minX = (int)MathF.Floor(bounds.Left - stroke);
            var maxX = (int)MathF.Ceiling(bounds.Right + stroke);
            var minY = (int)MathF.Floor(-bounds.Bottom - stroke);
            var maxY = (int)MathF.Ceiling(-bounds.Top + stroke);
            var width = maxX - minX;
            var height = maxY - minY;
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
            {
                canvas.Clear(SKColors.Transparent);
                // Puts the box's left edge at column 0 and its top, maxY above the baseline, at
                // row 0.
                canvas.Translate(-minX, maxY);
                if (bold)
                {
                    paint.Style = SKPaintStyle.StrokeAndFill;
                    // A stroke is centred on the outline, so half of this width falls outside it,
                    // matching the margin added to the box. At size 24 that is 1 pixel a side.
                    paint.StrokeWidth = stroke * 2;
                }

                canvas.DrawPath(path, paint);
            }

            var alpha = new byte[width * height];
            var source = bitmap.GetPixelSpan();
            var rowBytes = bitmap.RowBytes;
            for (var row = 0; row < height; row++)
            {
                // Copied row by row because the bitmap's rows may be padded beyond their width,
                // while the result is tightly packed.
                source.Slice(row * rowBytes, width).CopyTo(alpha.AsSpan(row * width));
            }

            return (new CharacterInfo(key.Character, key.Size, key.Style, advancePixels, minX, maxX, minY, maxY, default, default, default, default), alpha);
        }
    }

    public void Dispose()
    {
        if (!_ownsFaces)
        {
            return;
        }

        foreach (var face in _faces)
        {
            face.Dispose();
        }
    }

    private bool FindFace(char character, int size, [NotNullWhen(true)] out SKFont? font, out ushort glyph)
    {
        foreach (var face in _faces)
        {
            var candidate = new SKFont(face, size);
            var id = candidate.GetGlyph(character);
            // Glyph 0 is a font's missing-glyph mark, so the search goes on to the next face.
            if (id != 0)
            {
                font = candidate;
                glyph = id;
                return true;
            }

            candidate.Dispose();
        }

        font = null;
        glyph = 0;
        return false;
    }
}
