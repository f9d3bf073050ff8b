using System.Collections.Concurrent;
using System.Reflection;
using ContentBuilder.Packs;
using Game.Tests.Core.Loader;

namespace Game.Tests.Live.Play;

/// <summary>Demo pictures packed and installed in the data folder as a download leaves them, for a live that shows them.</summary>
/// <remarks>
/// Drawing the demo pictures takes seconds, so a writer that captures nothing, which writes the same pictures each
/// time, is packed once a process and its packs are only installed again.
/// </remarks>
internal static class InstalledPictures
{
    private static readonly ConcurrentDictionary<Action<string>, Lazy<PackBuildResult>> Packed = new();

    /// <summary>Packs the pictures <paramref name="write"/> puts in a source folder and installs them.</summary>
    /// <returns>The rows of the packs' assets, for a master that names them.</returns>
    public static ContentBuilder.Master.AssetCatalog Install(Action<string> write) =>
        CapturesNothing(write) ? Installed(Packed.GetOrAdd(write, _ => new Lazy<PackBuildResult>(() => Pack(write))).Value) : Install(write, null, null);

    /// <summary>Packs and installs the pictures with the movies <paramref name="movies"/> writes into the folder it is given, each by its movie name.</summary>
    public static ContentBuilder.Master.AssetCatalog Install(Action<string> write, Func<string, IReadOnlyList<(string Name, string File)>>? movies) => Install(write, movies, null);

    /// <summary>As <see cref="Install(Action{string}, Func{string, IReadOnlyList{ValueTuple{string, string}}})"/>, with the cue sheets <paramref name="sheets"/> packed beside them; the build's folders go once installed.</summary>
    public static ContentBuilder.Master.AssetCatalog Install(Action<string> write, Func<string, IReadOnlyList<(string Name, string File)>>? movies, IReadOnlyList<ContentBuilder.Sound.SoundSheet>? sheets)
    {
        var work = Directory.CreateTempSubdirectory("installed-pictures-").FullName;
        try
        {
            return Installed(Build(work, write, movies, sheets));
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static ContentBuilder.Master.AssetCatalog Installed(PackBuildResult built)
    {
        BuiltContentTests.Install(built);
        return built.ToCatalog();
    }

    /// <summary>The packs of the pictures in a folder of the process's own, kept for later installs.</summary>
    private static PackBuildResult Pack(Action<string> write)
    {
        var work = Directory.CreateTempSubdirectory("packed-pictures-").FullName;
        var built = Build(work, write, null, null);
        Directory.Delete(Path.Combine(work, "pictures"), recursive: true);
        return built;
    }

    private static PackBuildResult Build(string work, Action<string> write, Func<string, IReadOnlyList<(string Name, string File)>>? movies, IReadOnlyList<ContentBuilder.Sound.SoundSheet>? sheets)
    {
        var pictures = Directory.CreateDirectory(Path.Combine(work, "pictures")).FullName;
        write(pictures);
        return PackBuilder.Build(pictures, Path.Combine(work, "packs"), sheets, movies: movies?.Invoke(Directory.CreateDirectory(Path.Combine(work, "movies")).FullName));
    }

    // A static method, or a lambda whose closure holds no fields: what it writes depends on the folder alone.
    private static bool CapturesNothing(Action<string> write) =>
        write.Target is null || write.Target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length == 0;
}
