using ContentBuilder.BuiltIn;
using Engine;
using Engine.Bundles;

namespace Desktop;

/// <summary>
/// The built-in content: the templates ("Default/Prefabs/..."), kept as a bundle file in the data directory and served
/// by the engine's resources, and the built-in sound sheets, kept in a folder there that the audio engine reads them from.
/// </summary>
internal static class BuiltInContent
{
    /// <summary>The folder of the built-in sheets in the data directory.</summary>
    public const string SoundFolderName = "builtin-sound";

    /// <summary>Writes the built-in bundle and sheets into the folder unless the files there are current, then adds the bundle to the resources.</summary>
    /// <remarks>The audio engine reads the sheets once the program names the folder <see cref="SoundFolderName"/> below it as its built-in one.</remarks>
    /// <returns>The opened bundle.</returns>
    public static AssetBundle Install(string directory)
    {
        var bytes = BuiltInBundle.Build();
        Keep(Path.Combine(directory, BuiltInBundle.FileName), bytes);
        var sounds = Path.Combine(directory, SoundFolderName);
        foreach (var (path, sheet) in ContentBuilder.Sound.BuiltInSounds.Files())
        {
            Keep(Path.Combine(sounds, path), sheet);
        }

        var bundle = AssetBundle.Open(bytes);
        Resources.AddBundle(bundle);
        return bundle;
    }

    /// <summary>Writes the file unless it holds the bytes already.</summary>
    private static void Keep(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            // Written aside and moved, so a run stopped half way leaves no torn file behind.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var partial = path + ".partial";
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
        }
    }
}
