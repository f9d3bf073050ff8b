/*
 * Carries one master-data update from request to callbacks. Update creates the instance, keeps it
 * in UpdateInst and calls Run; later requests for the same version and language only add a
 * callback. The metadata file is taken from disk or downloaded and checked, then compared with the
 * current metadata to find which databases to fetch and which to delete. Finish ends both routes,
 * with or without database downloads.
 */
namespace Wendrel;

public static partial class MasterData
{
    /// <summary>One running update: the metadata download and check, then the database downloads, then the switch.</summary>
    internal sealed class UpdateClass
    {
        private readonly List<Action?> _updateCallbackList = [];

        public UpdateClass(string version, string languageCode, Action? callback)
        {
            Version = version;
            LanguageCode = languageCode;
            _updateCallbackList.Add(callback);
        }

        public string Version { get; }

        public string LanguageCode { get; }

        private static IMasterDataDownloader Transfer => Downloader ?? throw new InvalidOperationException("No master-data downloader is set.");

        public void Add(Action? callback) => _updateCallbackList.Add(callback);

        public void Run() => DownloadMetaData();

        private void DownloadMetaData()
        {
            var url = $"{ServerConfig.ServerEndpoint}/static/{Version}/masterdata_{PlatformLetter}_{LanguageCode}";
            // Version "0123456789abcdef" and language "ja" give
            // "masterdata_a_ja_0123456789abcdef", the shape MetaDataFilePattern needs to find the
            // file again.
            var fileName = $"masterdata_{PlatformLetter}_{LanguageCode}_{Version}";
            if (File.Exists(ResolveFullPath(fileName)))
            {
                var cached = new MetaDataClass(fileName, true);
                MetaData = cached;
                DownloadSqlites(cached);
                return;
            }

            var tmp = Tolvane.Loader.PathResolver.GetTmpFileName(fileName);
            // No digest or size is known beforehand, hence null and 0; the file's own SHA-1 prefix
            // is checked on arrival.
            Transfer.Run([url], [tmp], [null], [0], () => OnMetaDataDownloaded(tmp, fileName), Transfer.OnMasterDataDownloadRetry);
        }

        private void OnMetaDataDownloaded(string tmp, string fileName)
        {
            var tmpPath = ResolveFullPath(tmp);
            if (!ValidateMetaDataFile(tmpPath))
            {
                File.Delete(tmpPath);
                Transfer.OnMasterDataDownloadRetry(DownloadMetaData);
                return;
            }

            // Moved only after the check, because DownloadMetaData accepts a file under the final
            // name without validating it.
            File.Move(tmpPath, ResolveFullPath(fileName), overwrite: true);
            DownloadSqlites(new MetaDataClass(fileName, true));
        }

        private void DownloadSqlites(MetaDataClass newMeta)
        {
            var info = MetaData.CalcDownloadInfo(newMeta);
            // With nothing to fetch, Finish runs at once, so callbacks can fire before Update
            // returns.
            if (info.UrlList.Count == 0)
            {
                Finish(info.DeletePathSet, newMeta);
                return;
            }

            Transfer.Run(
                info.UrlList,
                info.FilePathList,
                info.DigestList,
                info.FileSizeList,
                () => Finish(info.DeletePathSet, newMeta),
                Transfer.OnMasterDataDownloadRetry);
        }

        private void Finish(HashSet<string> deletePathSet, MetaDataClass newMeta)
        {
            // Databases are closed before their files are deleted; setting MetaData below opens
            // the new set.
            Sqlite.CloseAll();
            foreach (var name in deletePathSet)
            {
                File.Delete(ResolveFullPath(name));
            }

            MetaData = newMeta;
            // Cleared before the callbacks, so one of them may call Update or Reset without
            // hitting the running-update exception.
            UpdateInst.Value = null;
            var callbacks = _updateCallbackList.ToList();
            _updateCallbackList.Clear();
            foreach (var callback in callbacks)
            {
                callback?.Invoke();
            }
        }
    }
}
