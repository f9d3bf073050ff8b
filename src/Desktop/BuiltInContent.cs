using ContentBuilder.BuiltIn;
using Engine;
using Engine.Bundles;

namespace Desktop;

/// <summary>The built-in templates ("Default/Prefabs/..."): kept as a bundle file in the data directory and served by the engine's resources.</summary>
internal static class BuiltInContent
{
    /// <summary>Writes the built-in bundle into the folder unless the file there is current, then adds it to the resources.</summary>
    /// <returns>The opened bundle.</returns>
    public static AssetBundle Install(string directory)
    {
        var bytes = BuiltInBundle.Build();
        var path = Path.Combine(directory, BuiltInBundle.FileName);
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            // Written aside and moved, so a run stopped half way leaves no torn bundle behind.
            Directory.CreateDirectory(directory);
            var partial = path + ".partial";
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
        }

        var bundle = AssetBundle.Open(bytes);
        Resources.AddBundle(bundle);
        return bundle;
    }
}
