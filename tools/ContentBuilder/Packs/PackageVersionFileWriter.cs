using System.Text;

namespace ContentBuilder.Packs;

/// <summary>Writes a package version file: "1", then one line of package key, TAB and version per package.</summary>
internal static class PackageVersionFileWriter
{
    /// <summary>Writes the file under a fresh GUID name in <paramref name="root"/> and returns that name.</summary>
    public static string Write(string root, IReadOnlyDictionary<string, string> versions)
    {
        var name = Guid.NewGuid().ToString("D");
        var text = new StringBuilder("1\n");
        foreach (var (key, version) in versions)
        {
            text.Append(key).Append('\t').Append(version).Append('\n');
        }

        File.WriteAllText(Path.Combine(root, name), text.ToString(), new UTF8Encoding(false));
        return name;
    }
}
