using ContentBuilder.Packs;

namespace Game.Tests.Core.Loader;

/// <summary>Pictures a writer puts in a source folder, packed once for the process and installed into a test's data folder as a download leaves them.</summary>
/// <param name="name">What the temporary folders are named after.</param>
/// <param name="write">Writes the source files into the folder it is given.</param>
/// <param name="packagesOf">The packages of an asset path; "main" alone when null.</param>
internal sealed class PackedContent(string name, Action<string> write, Func<string, IReadOnlyList<string>>? packagesOf = null)
{
    private readonly Lazy<PackBuildResult> _built = new(() =>
    {
        var source = Directory.CreateTempSubdirectory($"{name}-source-").FullName;
        write(source);
        return PackBuilder.Build(source, Directory.CreateTempSubdirectory($"{name}-packs-").FullName, packagesOf: packagesOf);
    });

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public void Install() => BuiltContentTests.Install(_built.Value);
}
