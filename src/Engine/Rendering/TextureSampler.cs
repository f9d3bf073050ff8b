using System.Numerics;

namespace Engine.Rendering;

/// <summary>Nearest-texel sampling of textures on the CPU, with the texture's wrap mode (or that of the render texture it stands for).</summary>
internal static class TextureSampler
{
    public static Vector4 Sample(Texture2D texture, Vector2 uv)
    {
        if (texture.IsDisposed)
        {
            return Vector4.One;
        }

        var wrap = RenderTexture.TryGetTarget(texture, out var target) ? target.WrapMode : texture.WrapMode;
        if (wrap == TextureWrapMode.Repeat)
        {
            uv -= new Vector2(MathF.Floor(uv.X), MathF.Floor(uv.Y));
        }

        var x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        var row = Math.Clamp((int)((1f - uv.Y) * texture.Height), 0, texture.Height - 1);
        var offset = ((row * texture.Width) + x) * 4;
        var pixels = texture.Pixels;
        return new Vector4(pixels[offset], pixels[offset + 1], pixels[offset + 2], pixels[offset + 3]) / 255f;
    }
}
