using Tolvane.Loader;

namespace Game.Tests.View.Dialog;

/// <summary>Downloaded packs that dialog tests write under the persistent root: the full-screen frame's default background and movies.</summary>
internal static class DialogPacks
{
    /// <summary>The full-screen frame's default background theme, which it loads even when its content hides it.</summary>
    public const string BackgroundPath = "Textures/Background/UI/ui_bg_0001_12";

    /// <summary>The keys the background's bytes are enciphered with.</summary>
    public const uint BackgroundKey1 = 7;

    public const uint BackgroundKey2 = 9;

    /// <summary>A grey 16 x 16 PNG, enciphered with the background's keys.</summary>
    public static byte[] Background()
    {
        var bytes = Png();
        PackCipher.Apply(bytes, BackgroundKey1, BackgroundKey2);
        return bytes;
    }

    /// <summary>A grey 16 x 16 PNG.</summary>
    public static byte[] Png()
    {
        using var bitmap = new SkiaSharp.SKBitmap(16, 16);
        bitmap.Erase(SkiaSharp.SKColors.Gray);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static void Write(string pack, byte[] bytes)
    {
        var path = PackageManager.GetPackPath(pack);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
