using Engine.Audio;
using SkiaSharp;

namespace ContentBuilder.Sound;

/// <summary>Makes movies in our container from generated frames and a synthesised tone, for demo content and tests.</summary>
/// <remarks>
/// Every frame is one colour, <see cref="FrameColor"/>, crossed by a white bar that slides along; the frames are
/// lossless WebP, so a decoded frame tells which frame it is.
/// </remarks>
public static class SynthesizedMovie
{
    /// <summary>Encodes a movie of whole frames a second, with a tone as long as the picture unless told none.</summary>
    public static byte[] Encode(int width, int height, int framesPerSecond, int frameCount, bool withTrack = true, double frequency = 440)
    {
        var frames = new byte[frameCount][];
        for (var i = 0; i < frameCount; i++)
        {
            frames[i] = EncodeFrame(width, height, i, frameCount);
        }

        byte[]? track = null;
        if (withTrack)
        {
            const int SampleRate = 48000;
            var samples = (int)((long)frameCount * SampleRate / framesPerSecond);
            var tone = new float[samples];
            for (var i = 0; i < samples; i++)
            {
                tone[i] = 0.4f * (float)Math.Sin(2 * Math.PI * frequency * i / SampleRate);
            }

            track = VorbisEncoding.Encode(tone, tone, SampleRate);
        }

        return MovieWriter.Encode(width, height, framesPerSecond, 1, frames, track);
    }

    /// <summary>The colour filling a frame outside its bar.</summary>
    public static (byte R, byte G, byte B) FrameColor(int frame) => ((byte)(frame * 2 % 256), 96, (byte)(255 - (frame * 2 % 256)));

    /// <summary>One frame as a lossless WebP image.</summary>
    public static byte[] EncodeFrame(int width, int height, int frame, int frameCount)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            var (r, g, b) = FrameColor(frame);
            canvas.Clear(new SKColor(r, g, b));
            var barWidth = Math.Max(1, width / 16);
            var x = (width - barWidth) * frame / Math.Max(1, frameCount - 1);
            using var white = new SKPaint { Color = SKColors.White };
            canvas.DrawRect(x, height / 4f, barWidth, height / 2f, white);
        }

        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 100))
            ?? throw new InvalidOperationException("SkiaSharp could not encode a WebP frame.");
        return data.ToArray();
    }
}
