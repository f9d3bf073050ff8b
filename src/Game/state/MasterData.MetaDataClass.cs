using System.Text;

namespace Wendrel;

public static partial class MasterData
{
    /// <summary>A parsed metadata file: the master version, the language and every database file with digest and size.</summary>
    /// <remarks>
    /// Layout: a 20-byte SHA-1 of the rest, the version, the language, the count n, n pairs of logical name and version
    /// text, then n pairs of SHA-1 and size. Strings are a byte count and UTF-8; integers are one byte below 128, or
    /// four bytes b0 + 128 b1 + 32768 b2 + 8388608 b3.
    /// </remarks>
    public sealed class MetaDataClass
    {
        /// <summary>The logical name prefix of the asset database.</summary>
        public const string PrefixAsset = "asset_";

        private const int DigestLength = 20;

        private readonly List<string> _fileNameList = [];
        private readonly Dictionary<string, string> _realFileNameDict = new(StringComparer.Ordinal);
        private readonly List<byte[]> _digestList = [];
        private readonly List<int> _fileSizeList = [];

        /// <summary>Reads the metadata file of that name in the data folder; a missing file or a null name gives an empty object.</summary>
        /// <exception cref="InvalidDataException">"ReadByte error", "ReadString error" or "ReadDigest error" for a truncated file.</exception>
        public MetaDataClass(string? path, bool needsDigests)
        {
            if (path is null)
            {
                return;
            }

            RealPath = ResolveFullPath(path);
            if (!File.Exists(RealPath))
            {
                return;
            }

            using var stream = new FileStream(RealPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            stream.Seek(DigestLength, SeekOrigin.Begin);
            MasterVersion = ReadString(stream);
            LanguageCode = ReadString(stream);
            var count = ReadInt(stream);
            for (var i = 0; i < count; i++)
            {
                var name = CheckFileName(ReadString(stream));
                var realName = CheckFileName(GetRealFileName(name, ReadString(stream)));
                _fileNameList.Add(name);
                _realFileNameDict[name] = realName;
                if (name.StartsWith(PrefixAsset, StringComparison.Ordinal))
                {
                    AssetFileName = realName;
                }
            }

            if (!needsDigests)
            {
                return;
            }

            for (var i = 0; i < count; i++)
            {
                _digestList.Add(ReadDigest(stream));
                _fileSizeList.Add(ReadInt(stream));
            }
        }

        private MetaDataClass(string version, string languageCode)
        {
            MasterVersion = version;
            LanguageCode = languageCode;
        }

        /// <summary>The full path of the metadata file, or null for a placeholder.</summary>
        public string? RealPath { get; }

        public string? MasterVersion { get; }

        public string? LanguageCode { get; }

        /// <summary>The real file name of the asset database, or null when none is listed.</summary>
        public string? AssetFileName { get; }

        public IReadOnlyList<string> FileNameList => _fileNameList;

        public IReadOnlyList<byte[]> DigestList => _digestList;

        public IReadOnlyList<int> FileSizeList => _fileSizeList;

        /// <summary>The real file name of a logical name and its version text.</summary>
        public static string GetRealFileName(string key, string value) => key + "_" + value + ".db";

        /// <summary>The real file name of a listed logical name, or null.</summary>
        public string? GetRealFileName(string fileName) => _realFileNameDict.GetValueOrDefault(fileName);

        /// <summary>The dictionary databases by tag, then the asset databases in use and latest, by real file name.</summary>
        public IReadOnlyDictionary<string, string> LoadMapping()
        {
            var prefix = "dictionary_" + LanguageCode + "_";
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var name in _fileNameList)
            {
                if (name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(".db", StringComparison.Ordinal))
                {
                    map[name[prefix.Length..^3]] = name;
                }
            }

            if ((CurrentAssetFileName.Value ?? AssetFileName) is { } inUse)
            {
                map[AssetDbName] = inUse;
            }

            if (AssetFileName is { } latest)
            {
                map[LatestAssetDbName] = latest;
            }

            return map;
        }

        /// <summary>What must be fetched to reach <paramref name="newMeta"/>, and the superseded files to delete.</summary>
        public DownloadInfo CalcDownloadInfo(MetaDataClass newMeta)
        {
            ArgumentNullException.ThrowIfNull(newMeta);
            var info = new DownloadInfo();
            var keep = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < newMeta._fileNameList.Count; i++)
            {
                var name = newMeta._fileNameList[i];
                var real = newMeta._realFileNameDict[name];
                keep.Add(real);
                if (!File.Exists(ResolveFullPath(real)))
                {
                    info.UrlList.Add($"{ServerConfig.ServerEndpoint}/static/{newMeta.MasterVersion}/{name}");
                    info.FilePathList.Add(real);
                    info.DigestList.Add(newMeta._digestList[i]);
                    info.FileSizeList.Add(newMeta._fileSizeList[i]);
                }
            }

            if (CurrentAssetFileName.Value is { } inUse)
            {
                keep.Add(inUse);
            }

            foreach (var file in DataFolderFiles())
            {
                if (!keep.Contains(file) && (DictionaryFilePattern().IsMatch(file) || MasterFilePattern().IsMatch(file)))
                {
                    info.DeletePathSet.Add(file);
                }
            }

            return info;
        }

        internal static MetaDataClass Placeholder(string version, string languageCode) => new(version, languageCode);

        // The names come from the server and become local paths: only plain file names are accepted.
        private static string CheckFileName(string name) =>
            name.Length == 0 || name is "." or ".." || name.IndexOfAny(['/', '\\', '\0']) >= 0 || Path.IsPathRooted(name)
                ? throw new InvalidDataException($"The metadata names a file outside the data folder: \"{name}\".")
                : name;

        internal static int ReadByte(Stream stream)
        {
            var value = stream.ReadByte();
            return value < 0 ? throw new InvalidDataException("ReadByte error") : value;
        }

        internal static int ReadInt(Stream stream)
        {
            var b0 = ReadByte(stream);
            if (b0 < 128)
            {
                return b0;
            }

            return b0 + (128 * ReadByte(stream)) + (32768 * ReadByte(stream)) + (8388608 * ReadByte(stream));
        }

        internal static string ReadString(Stream stream)
        {
            var bytes = new byte[ReadInt(stream)];
            if (stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) != bytes.Length)
            {
                throw new InvalidDataException("ReadString error");
            }

            return Encoding.UTF8.GetString(bytes);
        }

        internal static byte[] ReadDigest(Stream stream)
        {
            var digest = new byte[DigestLength];
            if (stream.ReadAtLeast(digest, DigestLength, throwOnEndOfStream: false) != DigestLength)
            {
                throw new InvalidDataException("ReadDigest error");
            }

            return digest;
        }
    }
}
