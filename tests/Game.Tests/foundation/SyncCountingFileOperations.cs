using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>Real storage that counts the flushes that reach the disk, not only the operating system.</summary>
internal sealed class SyncCountingFileOperations : FileOperations
{
    public int Syncs { get; private set; }

    public override Stream OpenAppend(string path) => new CountingStream(path, this);

    private sealed class CountingStream(string path, SyncCountingFileOperations owner)
        : FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1)
    {
        public override void Flush(bool flushToDisk)
        {
            if (flushToDisk)
            {
                owner.Syncs++;
            }

            base.Flush(flushToDisk);
        }
    }
}
