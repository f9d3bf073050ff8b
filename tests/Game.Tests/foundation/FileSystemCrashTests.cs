using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>Kills the storage at each changing step in turn of a start and three changes, then reopens.</summary>
public sealed class FileSystemCrashTests : FoundationHostTest
{
    private static readonly string[][] States =
    [
        ["a,t,10", "b,t,10"],
        ["a,t,10", "b,t,10", "c,u,10"],
        ["a,t,20", "b,t,10", "c,u,10"],
        ["a,t,20", "c,u,10"],
    ];

    private static readonly Action<FileSystem>[] Changes =
    [
        fs => Assert.True(fs.Modify("c", "u", 10)),
        fs => Assert.True(fs.Modify("a", "t", 20)),
        fs => Assert.True(fs.Remove("b")),
    ];

    // Losing the last byte or two of a record leaves a line that still has four fields, but the wrong version.
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(2)]
    public void CrashAtAnyStepLeavesTheOldOrTheNewTable(int bytesLost)
    {
        var completed = false;
        var failAt = 0;
        for (; !completed; failAt++)
        {
            Assert.True(failAt < 100, "the run never completed without a crash");
            using var folder = Seed();
            var files = new CrashingFileOperations(failAt, bytesLost);

            var stage = Run(folder, files);

            completed = !files.Crashed;
            var allowed = completed || stage == 0 ? [States[stage]] : new[] { States[stage - 1], States[stage] };
            for (var reopen = 0; reopen < 2; reopen++)
            {
                using var fs = folder.Open();
                var state = Describe(fs);
                Assert.True(allowed.Any(s => s.SequenceEqual(state)), $"crash at step {failAt} in stage {stage} left [{string.Join("; ", state)}]");
                foreach (var entry in fs.Entries("t").Concat(fs.Entries("u")))
                {
                    Assert.Equal("content of " + entry.Path, File.ReadAllText(fs.FullPath(entry.Path)));
                }
            }
        }

        // Start (journal, backup and new copy) and three journal records: every one of them was cut.
        Assert.True(failAt > 7, $"only {failAt} steps were tried");
    }

    private static FileSystemFolder Seed()
    {
        var folder = new FileSystemFolder();
        foreach (var name in new[] { "a", "b", "c" })
        {
            folder.WriteFile(name, "content of " + name);
        }

        using var fs = folder.Open();
        fs.Modify("a", "t", 10);
        fs.Modify("b", "t", 10);
        return folder;
    }

    /// <summary>Runs the start and the changes until the storage dies; returns how many of them completed.</summary>
    private static int Run(FileSystemFolder folder, CrashingFileOperations files)
    {
        var stage = 0;
        FileSystem? fs = null;
        try
        {
            fs = folder.Open(files);
            foreach (var change in Changes)
            {
                stage++;
                change(fs);
            }

            stage++;
        }
        catch (SimulatedCrashException)
        {
        }
        finally
        {
            fs?.Dispose();
        }

        return files.Crashed ? stage : States.Length - 1;
    }

    private static string[] Describe(FileSystem fs) =>
        [.. fs.Entries("t").Concat(fs.Entries("u")).Select(e => $"{e.Path},{e.Tag},{e.VersionString}").Order(StringComparer.Ordinal)];
}
