using Engine.Rendering;

namespace Tolvane.View.EventMap;

/// <summary>The flat shrink of a jacket picture: each target pixel the plain mean of its nearest source pixel and that pixel's neighbours inside the source.</summary>
public static class JacketResize
{
    /// <summary>A new RGBA texture of the size, sampled from the source.</summary>
    /// <remarks>Rows count from the top, as <see cref="Texture2D.Pixels"/> holds them.</remarks>
    public static Texture2D ResizeTextureFlat(Texture2D srcTexture, int newWidth, int newHeight)
    {
        ArgumentNullException.ThrowIfNull(srcTexture);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newHeight);
        var src = srcTexture.Pixels;
        var (srcWidth, srcHeight) = (srcTexture.Width, srcTexture.Height);
        var rowStep = (float)srcHeight / newHeight;
        var columnStep = (float)srcWidth / newWidth;
        var target = new byte[newWidth * newHeight * 4];
        Span<int> sum = stackalloc int[4];
        for (var i = 0; i < newHeight; i++)
        {
            var y = Math.Min((int)((rowStep * i) + 0.5f), srcHeight - 1);
            for (var j = 0; j < newWidth; j++)
            {
                var x = Math.Min((int)((columnStep * j) + 0.5f), srcWidth - 1);
                sum.Clear();
                var count = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var (sx, sy) = (x + dx, y + dy);
                        if (sx < 0 || sy < 0 || sx >= srcWidth || sy >= srcHeight)
                        {
                            continue;
                        }

                        var at = ((sy * srcWidth) + sx) * 4;
                        for (var c = 0; c < 4; c++)
                        {
                            sum[c] += src[at + c];
                        }

                        count++;
                    }
                }

                var to = ((i * newWidth) + j) * 4;
                for (var c = 0; c < 4; c++)
                {
                    target[to + c] = (byte)(sum[c] / count);
                }
            }
        }

        return new Texture2D(newWidth, newHeight, target);
    }
}
