using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Tests.Shared;

/// <summary>
/// Content built once for the whole test run and read, never written, by every test that asks for it by name: the
/// run's test processes share one build when <see cref="SharedVariable"/> names a folder, else each process builds its own.
/// </summary>
/// <remarks>
/// In the shared folder a lock file beside the build lets one process build while the others wait, and a marker
/// written last tells a finished build from the half of one a crashed process left, which is built again.
/// </remarks>
internal static class RunContent
{
    /// <summary>The environment variable that names the folder the run's test processes share.</summary>
    public const string SharedVariable = "TESTS_SHARED_CONTENT";

    private static readonly ConcurrentDictionary<string, Lazy<string>> Built = new(StringComparer.Ordinal);
    private static readonly Lazy<string> BuilderKey = new(KeyOfAssemblies, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The folder that holds what <paramref name="build"/> writes into it, built on the first call of the run under <paramref name="name"/>.</summary>
    /// <remarks>The caller only reads the folder; a test that changes content copies it first.</remarks>
    public static string Folder(string name, Action<string> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        return Built.GetOrAdd(name, _ => new Lazy<string>(() => Build(name, build), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Copies the files of a built folder into <paramref name="target"/>, over any of the same name, for a test that changes what it was given.</summary>
    public static void CopyInto(string folder, string target)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(folder, file));
            // A file's path always names its folder.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    private static string Build(string name, Action<string> build)
    {
        // Not under the process's temporary folder when shared: that one is removed as its process ends.
        var root = Environment.GetEnvironmentVariable(SharedVariable) is { Length: > 0 } shared ? shared : Path.Combine(Path.GetTempPath(), "run-content");
        Directory.CreateDirectory(root);
        var folder = Path.Combine(root, $"{name}-{BuilderKey.Value}");
        var complete = folder + ".complete";
        if (File.Exists(complete))
        {
            return folder;
        }

        using var held = Lock(folder + ".lock");
        if (!File.Exists(complete))
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            Directory.CreateDirectory(folder);
            build(folder);
            File.WriteAllBytes(complete, []);
        }

        return folder;
    }

    /// <summary>The lock file held alone, once no other process holds it.</summary>
    /// <exception cref="TimeoutException">Another process held it past the deadline.</exception>
    private static FileStream Lock(string path)
    {
        FileStream? held = null;
        Waits.Until(() => (held = TryOpenAlone(path)) is not null, $"the lock of \"{path}\"");
        // The wait returns only once the file was opened.
        return held!;
    }

    private static FileStream? TryOpenAlone(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }

    // The builds are deterministic, so the test assembly and the assemblies it builds with name what they make: a
    // change to any of them gets a folder of its own.
    private static string KeyOfAssemblies()
    {
        var tests = typeof(RunContent).Assembly;
        var versions = tests.GetReferencedAssemblies().Select(Assembly.Load).Prepend(tests).Select(assembly => assembly.ManifestModule.ModuleVersionId.ToString("N"));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('/', versions))))[..16];
    }
}
