/*
 * Brings the packs of one or several packages onto the device in one run that starts on creation
 * and moves on through callbacks. Run checks the asset database, works out the version differences
 * and has a worker list the unused packs. Download then fetches the files that are missing, Record
 * stores the versions and deletes the unused packs, and Finish verifies the installed packs if
 * asked before it reports success. Worker steps return the action that continues the run on the
 * main thread, so State changes there.
 */
using Wendrel;

namespace Tolvane.Loader;

public static partial class PackageManager
{
    /// <summary>One download run: missing packs fetched, new versions recorded, unused packs deleted.</summary>
    public sealed class DownloadPackageOperation
    {
        private readonly bool _fullMode;
        /// <summary>
        /// Only adds the verification in Finish; the download itself is the same either way.
        /// </summary>
        private readonly bool _isBroken;
        private readonly Action _onSuccess;
        private readonly Action<Action> _onRetry;
        private Downloader? _downloader;

        private DownloadPackageOperation(bool fullMode, bool isBroken, Action onSuccess, Action<Action> onRetry)
        {
            _fullMode = fullMode;
            _isBroken = isBroken;
            _onSuccess = onSuccess;
            _onRetry = onRetry;
        }

        /// <summary>The steps of a run; the values are fixed.</summary>
        public enum Status
        {
            CheckAssetDb = 0,
            PrepareGC = 3,
            GetPackUrl = 7,
            DownloaderRun = 8,
            DownloaderRunEnd = 95,
            RunGC = 98,
            RecoverAssets = 99,
            Finished = 100,
        }

        /// <summary>
        /// Steps can be skipped: with nothing to fetch, a run goes from PrepareGC straight to
        /// RunGC. A run that stops early keeps the state it had reached, so IsDone stays false.
        /// </summary>
        public Status State { get; private set; } = Status.CheckAssetDb;

        /// <summary>True once the success callback has returned.</summary>
        public bool IsDone => State == Status.Finished;

        /// <summary>The running downloader's progress, or -1 while none runs.</summary>
        public float DownloaderProgress => _downloader?.Progress ?? -1f;

        /// <summary>Makes a run of one package and starts it at once.</summary>
        public static DownloadPackageOperation WendrelCreate(string packageKey, bool fullMode, bool isBroken, Action onSuccess, Action<Action> onRetry)
        {
            var operation = new DownloadPackageOperation(fullMode, isBroken, onSuccess, onRetry);
            operation.Run(packageKey, null);
            return operation;
        }

        /// <summary>Makes a run of several packages and starts it at once.</summary>
        public static DownloadPackageOperation WendrelCreate(List<string> packageKeys, bool fullMode, bool isBroken, Action onSuccess, Action<Action> onRetry)
        {
            var operation = new DownloadPackageOperation(fullMode, isBroken, onSuccess, onRetry);
            operation.Run(null, packageKeys);
            return operation;
        }

        /// <summary>
        /// One argument is null: the key for a list run, the list for a single package.
        /// </summary>
        private void Run(string? packageKey, List<string>? packageKeys)
        {
            // A list run passes a null key, which matches neither exempt package, so it needs the
            // latest asset database. On refusal the run ends here without calling back.
            if (!CheckAssetDb(packageKey))
            {
                return;
            }

            var newVersion = PackageInfo.GetPackageVersion(packageKey, packageKeys, _fullMode);
            State = Status.PrepareGC;

            // The catalogue connections belong to the main thread; the folder listing goes to the worker.
            var catalogue = AssetMasterData.GetAllPackNames(AssetMasterData.LatestDbName).ToList();
            Subthread.Run(
                () =>
                {
                    var unused = AssetMasterData.Diff(AssetMasterData.GetAllDownloadedPackNames(), catalogue).ToList();
                    return () => Download(newVersion, unused);
                },
                RaiseWorkerError);
        }

        private void Download(Dictionary<string, string?>? newVersion, List<string> unused)
        {
            // No version differs, so nothing is fetched, but the run still passes through Record
            // to delete unused packs.
            if (newVersion is null || newVersion.Count == 0)
            {
                Record(newVersion, unused);
                return;
            }

            Dictionary<string, int> packs;
            try
            {
                // With isRetry false the query's exceptions are not suppressed, so a failed read
                // reaches the catch below. That ends the run before any version is recorded and
                // without the success callback.
                packs = PackSizes(newVersion.Keys, isRetry: false);
            }
            catch (SqliteStepException e)
            {
                TnLogger.Error(e.Message);
                _ = Screens.ShowAssetLoadError();
                return;
            }

            // The three lists share one index: entry i of each describes the same pack.
            var names = new List<string>();
            var paths = new List<string>();
            var sizes = new List<long>();
            foreach (var (pack, size) in packs)
            {
                var path = GetPackPath(pack);
                // A pack already on disk is left out by presence alone. If packs a and b are
                // needed and a exists, the lists hold only b.
                if (File.Exists(path))
                {
                    continue;
                }

                Directory.CreateDirectory(GetPackDirPath(pack));
                names.Add(pack);
                paths.Add(path);
                sizes.Add(size);
            }

            if (names.Count == 0)
            {
                Record(newVersion, unused);
                return;
            }

            State = Status.GetPackUrl;
            AssetMasterData.GetPackUrl(names, urls =>
            {
                State = Status.DownloaderRun;
                _downloader = Downloader.Run(
                    urls,
                    paths,
                    [.. paths.Select(_ => (byte[]?)null)],
                    sizes,
                    () =>
                    {
                        State = Status.DownloaderRunEnd;
                        // Cleared before the run goes on, so DownloaderProgress reads -1 again
                        // during the remaining steps.
                        _downloader = null;
                        Record(newVersion, unused);
                    },
                    _onRetry);
            });
        }

        private void Record(Dictionary<string, string?>? newVersion, List<string> unused)
        {
            // Versions are recorded only once the files are in place. Recording them earlier would
            // make an interrupted download look complete to the next version check.
            PackageInfo.Update(newVersion);
            State = Status.RunGC;
            if (unused.Count == 0)
            {
                Finish();
                return;
            }

            Subthread.Run(
                () =>
                {
                    foreach (var pack in unused)
                    {
                        Downloader.FileDelete(GetPackPath(pack));
                    }

                    return Finish;
                },
                RaiseWorkerError);
        }

        private void Finish()
        {
            if (!_isBroken)
            {
                // The callback runs before the state changes, so IsDone is still false inside it,
                // and stays false if it throws.
                _onSuccess();
                State = Status.Finished;
                return;
            }

            State = Status.RecoverAssets;
            // The callback is reached only when all packs pass; otherwise the verification throws
            // and the state stays at RecoverAssets.
            RecoverAssets(() =>
            {
                _onSuccess();
                State = Status.Finished;
            });
        }
    }
}
