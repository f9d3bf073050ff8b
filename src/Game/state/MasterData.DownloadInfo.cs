namespace Wendrel;

public static partial class MasterData
{
    /// <summary>The files one update fetches (index-aligned lists) and the superseded files it deletes.</summary>
    public sealed class DownloadInfo
    {
        public List<string> UrlList { get; } = [];

        public List<string> FilePathList { get; } = [];

        public List<byte[]?> DigestList { get; } = [];

        public List<long> FileSizeList { get; } = [];

        public HashSet<string> DeletePathSet { get; } = new(StringComparer.Ordinal);
    }
}
