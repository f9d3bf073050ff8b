using ContentBuilder.Packs;
using Game.Tests.Core.Loader;
using Tests.Shared;

namespace Game.Tests.Live.Play;

/// <summary>Demo pictures packed and installed in the data folder as a download leaves them, for a live that shows them.</summary>
/// <remarks>
/// Drawing the demo pictures takes seconds, so what a writer that is a static method draws is drawn once for the run
/// and copied after; a lambda, which may hold values of its own, writes each time.
/// </remarks>
internal static class InstalledPictures
{
    /// <summary>Packs the pictures the writers put in a source folder, in order, and installs them; the build's folders go once installed.</summary>
    /// <returns>The rows of the packs' assets, for a master that names them.</returns>
    public static ContentBuilder.Master.AssetCatalog Install(params Action<string>[] writers) => Install(Drawn(writers), null, null);

    /// <summary>
    /// As <see cref="Install(Action{string}[])"/> for the one writer, with the movies <paramref name="movies"/> writes into
    /// the folder it is given, each by its movie name, and the cue sheets <paramref name="sheets"/> packed beside the pictures.
    /// </summary>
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

    /// <summary>A writer of what the writers write, in order, a later picture over an earlier one of its path.</summary>
    public static Action<string> Drawn(params Action<string>[] writers) => source =>
    {
        foreach (var writer in writers)
        {
            if (writer.Target is null)
            {
                RunContent.CopyInto(RunContent.Folder($"pictures-{writer.Method.DeclaringType?.FullName}.{writer.Method.Name}", writer), source);
            }
            else
            {
                writer(source);
            }
        }
    };
}
