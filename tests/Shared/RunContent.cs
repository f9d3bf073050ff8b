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
/// written last tells a finished build from the half of one a crashed process left, which is built again. A process
/// that waits past the deadline of <see cref="Waits"/> builds its own instead (the demo packs take a minute and more
/// on a loaded machine). The shared folder must not be under a process's temporary folder, which goes with the process.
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
        var root = Environment.GetEnvironmentVariable(SharedVariable);
        if (!string.IsNullOrEmpty(root))
        {
            var shared = Path.Combine(Directory.CreateDirectory(root).FullName, $"{name}-{BuilderKey.Value}");
            if (IsCompleteOrLocked(shared, out var held))
            {
                using (held)
                {
                    if (!IsComplete(shared))
                    {
                        Make(shared, build);
                    }
                }

                return shared;
            }
        }

        // The process's own, without a shared folder or when another process held the shared build past the deadline;
        // one thread a name gets here.
        var own = Path.Combine(Path.GetTempPath(), "run-content", $"{name}-{BuilderKey.Value}");
        Make(own, build);
        return own;
    }

    /// <summary>
    /// Waits, up to the deadline of <see cref="Waits"/>, until the build in <paramref name="folder"/> is complete or its
    /// lock file is <paramref name="held"/> alone; false when neither happened.
    /// </summary>
    private static bool IsCompleteOrLocked(string folder, out FileStream? held)
    {
        FileStream? opened = null;
        var done = SpinWait.SpinUntil(() => IsComplete(folder) || (opened = TryOpenAlone(folder + ".lock")) is not null, Waits.Deadline);
        held = opened;
        return done;
    }

    private static void Make(string folder, Action<string> build)
    {
        // What a crashed process left of its build goes first.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        build(folder);
        File.WriteAllBytes(folder + ".complete", []);
    }

    private static bool IsComplete(string folder) => File.Exists(folder + ".complete");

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
