using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Live.Play;

/// <summary>Demo pictures packed and installed in the data folder as a download leaves them, for a live that shows them.</summary>
internal static class InstalledPictures
{
    /// <summary>Packs the pictures <paramref name="write"/> puts in a source folder and installs them; the build's folders go once installed.</summary>
    /// <returns>The rows of the packs' assets, for a master that names them.</returns>
    public static ContentBuilder.Master.AssetCatalog Install(Action<string> write) => Install(write, null);

    /// <summary>Packs and installs the pictures with the movies <paramref name="movies"/> writes into the folder it is given, each by its movie name.</summary>
    public static ContentBuilder.Master.AssetCatalog Install(Action<string> write, Func<string, IReadOnlyList<(string Name, string File)>>? movies) => Install(write, movies, null);

    /// <summary>As <see cref="Install(Action{string}, Func{string, IReadOnlyList{ValueTuple{string, string}}})"/>, with the cue sheets <paramref name="sheets"/> packed beside them.</summary>
    public static ContentBuilder.Master.AssetCatalog Install(Action<string> write, Func<string, IReadOnlyList<(string Name, string File)>>? movies, IReadOnlyList<ContentBuilder.Sound.SoundSheet>? sheets)
    {
        var work = Directory.CreateTempSubdirectory("installed-pictures-").FullName;
        try
        {
            var pictures = Directory.CreateDirectory(Path.Combine(work, "pictures")).FullName;
            write(pictures);
            var built = PackBuilder.Build(pictures, Path.Combine(work, "packs"), sheets, movies: movies?.Invoke(Directory.CreateDirectory(Path.Combine(work, "movies")).FullName));
            BuiltContentTests.Install(built);
            return built.ToCatalog();
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
