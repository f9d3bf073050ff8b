/*
 * Compares the pack files on disk with the lengths in the asset database and deletes those that
 * differ. Run reads the tables on the main thread, then Verify checks the files on a worker and
 * returns the action to continue with. That is the caller's callback when all packs fit, or else
 * one that resets the affected packages' versions and throws.
 */
using System.Globalization;
using Wendrel;

namespace Tolvane.Loader;

public static partial class PackageManager
{
    /// <summary>One verification run: every pack of the available packages must have its expected length.</summary>
    internal sealed class RecoverAssetsOperation(Action callback)
    {
        private const string ErrorPrefix = "PackageManager/RecoverAssets";

        public void Run()
        {
            TnLocalStorage.BrokenAssetFlag = null;
            LocalStorage.Save();

            // The asset database belongs to the main thread; the worker only checks the files against these tables.
            var availablePackageKeys = PackageInfo.GetAvailablePackageKeys().ToList();
            var packs = PackSizes(availablePackageKeys, isRetry: true);
            var packNames = availablePackageKeys.ToDictionary(key => key, key => AssetMasterData.GetPackNames(key).ToList(), StringComparer.Ordinal);
            Subthread.Run(() => Verify(packs, packNames), (e, info) => throw new OSTException(e.Message, e.StackTrace ?? info), "RecoverAssets");
        }

        private Action Verify(Dictionary<string, int> packs, Dictionary<string, List<string>> packNames)
        {
            var notes = new List<string>();
            var broken = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (pack, size) in packs)
            {
                var file = new FileInfo(GetPackPath(pack));
                if (!file.Exists)
                {
                    broken.Add(pack);
                    notes.Add(string.Format(CultureInfo.InvariantCulture, "{0} not exist", pack));
                }
                else if (file.Length != size)
                {
                    notes.Add(string.Format(CultureInfo.InvariantCulture, "{0} file size actual:{1} expected:{2}", pack, file.Length, size));
                    // The file has to go because a download run skips any pack that exists. The
                    // note above reads the length first, as it can't be read after the delete.
                    file.Delete();
                    broken.Add(pack);
                }
            }

            if (notes.Count == 0)
            {
                return callback;
            }

            var errorMessage = ErrorPrefix + string.Concat(notes.Select(note => "; " + note));
            // One broken pack is enough to invalidate a package, and a shared pack invalidates
            // each package that lists it: if p1 and p2 both hold x, a missing x resets both.
            var invalidPackageKeys = packNames.Where(entry => entry.Value.Exists(broken.Contains)).Select(entry => entry.Key).ToList();
            return () =>
            {
                // The versions are set to null before the throw, which would otherwise skip the
                // update.
                PackageInfo.Update(invalidPackageKeys.ToDictionary(key => key, _ => (string?)null, StringComparer.Ordinal));
                throw new InvalidDataException(errorMessage);
            };
        }
    }
}
