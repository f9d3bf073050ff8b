using System.Security.Cryptography;

namespace ContentBuilder.Packs;

/// <summary>Writes packs where the client keeps them and records which packages each one belongs to.</summary>
internal sealed class PackWriter(string outputDir, Func<string, IReadOnlyList<string>> packagesOf)
{
    /// <summary>Compares package lists by their keys in order, so items of the same packages share packs.</summary>
    public static readonly IEqualityComparer<IReadOnlyList<string>> PackageSetComparer = new SequenceComparer();

    private readonly Dictionary<string, HashSet<string>> _packages = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _sizes = new(StringComparer.Ordinal);

    /// <summary>The packs of each package.</summary>
    public IReadOnlyDictionary<string, HashSet<string>> Packages => _packages;

    /// <summary>Each pack's size.</summary>
    public IReadOnlyDictionary<string, long> Sizes => _sizes;

    /// <summary>The packages of an asset path, sheet name or movie name, sorted.</summary>
    /// <exception cref="InvalidOperationException">The item is given to no package.</exception>
    public IReadOnlyList<string> PackagesOf(string name)
    {
        var packages = packagesOf(name);
        return packages.Count == 0
            ? throw new InvalidOperationException($"\"{name}\" is given to no package; every pack belongs to one at least.")
            : [.. packages.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];
    }

    /// <summary>Writes a pack of the packages and returns its name.</summary>
    public string Write(IReadOnlyList<string> packages, byte[] content)
    {
        // Lower-case hex of the content's digest: the first character names one of the client's pack folders.
        var packName = Convert.ToHexStringLower(SHA1.HashData(content))[..16];
        var directory = Path.Combine(outputDir, "pkg" + packName[0]);
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(Path.Combine(directory, packName), content);
        _sizes[packName] = content.Length;
        foreach (var package in packages)
        {
            (_packages.TryGetValue(package, out var held) ? held : _packages[package] = new HashSet<string>(StringComparer.Ordinal)).Add(packName);
        }

        return packName;
    }

    private sealed class SequenceComparer : IEqualityComparer<IReadOnlyList<string>>
    {
        public bool Equals(IReadOnlyList<string>? x, IReadOnlyList<string>? y) => x is null ? y is null : y is not null && x.SequenceEqual(y, StringComparer.Ordinal);

        public int GetHashCode(IReadOnlyList<string> obj) => obj.Aggregate(0, (hash, key) => HashCode.Combine(hash, StringComparer.Ordinal.GetHashCode(key)));
    }
}
