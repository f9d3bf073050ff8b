/*
 * Checks how the static pool hands out file systems by id: the same instance until it is disposed
 * or forgotten, then a new one. Tests pass what they open through Track, and Dispose closes all of
 * it before the base class ends the engine loop.
 */
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class FileSystemPoolTests : FoundationHostTest
{
    private readonly List<FileSystem> _opened = [];

    public override void Dispose()
    {
        foreach (var fs in _opened)
        {
            // Some tests have already disposed of an instance here; a second Dispose does nothing.
            fs.Dispose();
        }

        base.Dispose();
    }

    [Fact]
    public void DefaultIsThePooledDefaultfsUnderThePersistentDirectory()
    {
        var fs = Track(FileSystem.Default);

        Assert.Same(fs, FileSystem.Create("defaultfs"));
        Assert.Equal("defaultfs", fs.Id);
        Assert.Equal(Path.Combine(Engine.Application.PersistentDataPath, "files", "defaultfs"), fs.BasePath);
        Assert.True(File.Exists(fs.TocFilePath));
    }

    [Fact]
    public void DisposedFileSystemLeavesThePoolAndIsRebuiltFromItsJournal()
    {
        var first = Track(FileSystem.Create("pooled"));
        File.WriteAllText(first.FullPath("song", false), "x");
        first.Modify("song", 4);

        first.Dispose();
        var second = Track(FileSystem.Create("pooled"));

        Assert.NotSame(first, second);
        Assert.Equal(4, second.Version("song"));
    }

    [Fact]
    public void ExtraFileSystemOfAPooledIdDoesNotUnpoolIt()
    {
        var pooled = Track(FileSystem.Create("shared"));
        var extra = new FileSystem("shared");

        // Shares the id but is not the pooled instance, so its disposal must leave the pool alone.
        extra.Dispose();

        Assert.Same(pooled, FileSystem.Create("shared"));
    }

    [Fact]
    public void DeleteOnPoolOnlyForgetsTheFileSystem()
    {
        var pooled = Track(FileSystem.Create("forgotten"));

        FileSystem.DeleteOnPool("forgotten");
        var next = Track(FileSystem.Create("forgotten"));

        Assert.NotSame(pooled, next);
        // Count throws on a disposed file system, so a 0 shows the forgotten one is still open.
        Assert.Equal(0, pooled.Count());
    }

    private FileSystem Track(FileSystem fs)
    {
        _opened.Add(fs);
        return fs;
    }
}
