/*
 * Measures what journal registration adds to writing small files. Both benchmarks write the same
 * names and bytes through paths resolved by the file system object, and only one then calls
 * Modify.
 */
using BenchmarkDotNet.Attributes;
using Mirrane;

namespace Benchmarks.Foundation;

/// <summary>Writing 1,000 small files and registering each in the journal, against writing them alone.</summary>
[MemoryDiagnoser]
public class FileSystemBenchmarks
{
    private const int Files = 1_000;
    private static readonly byte[] Content = new byte[256];
    private static readonly string[] Names = [.. Enumerable.Range(0, Files).Select(i => "pack/file" + i + ".bin")];

    private string _folder = null!;
    private FileSystem _fs = null!;

    /// <summary>
    /// Runs before each iteration, so no files or journal entries carry over from the last one.
    /// </summary>
    [IterationSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("filesystem-bench-").FullName;
        // File.WriteAllBytes does not create missing directories, so the names' parent folder must
        // exist first.
        Directory.CreateDirectory(Path.Combine(_folder, "pack"));
        _fs = new FileSystem("bench", _folder, FileOperations.Real);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        // Disposed before the recursive delete removes the folder it works in.
        _fs.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public void WriteOnly()
    {
        foreach (var name in Names)
        {
            File.WriteAllBytes(_fs.FullPath(name, false), Content);
        }
    }

    [Benchmark]
    public void WriteAndCommit()
    {
        foreach (var name in Names)
        {
            File.WriteAllBytes(_fs.FullPath(name, false), Content);
            _fs.Modify(name, "pack", 1);
        }
    }
}
