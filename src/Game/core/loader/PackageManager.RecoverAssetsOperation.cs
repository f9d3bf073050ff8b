using System.Globalization;
using Wendrel;

namespace Tolvane.Loader;

public static partial class PackageManager
{
    /// <summary>One verification run: every pack of the available packages must have its expected length.</summary>
    internal sealed class RecoverAssetsOperation(Action callback)
    {
        private const string ErrorPrefix = "PackageManager/RecoverAssets";

        private List<string> _availablePackageKeys = [];
        private readonly List<string> _invalidPackageKeys = [];
        private string _errorMessage = string.Empty;

        public void Run()
        {
            TnLocalStorage.BrokenAssetFlag = null;
            LocalStorage.Save();
            _availablePackageKeys = [.. PackageInfo.GetAvailablePackageKeys()];
            Subthread.Run(Verify, (e, info) => throw new OSTException(e.Message, e.StackTrace ?? info), "RecoverAssets");
        }

        private Action Verify()
        {
            var notes = new List<string>();
            var broken = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (pack, size) in PackSizes(_availablePackageKeys, isRetry: true))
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
                    file.Delete();
                    broken.Add(pack);
                }
            }

            if (notes.Count == 0)
            {
                return callback;
            }

            _errorMessage = ErrorPrefix + string.Concat(notes.Select(note => "; " + note));
            _invalidPackageKeys.AddRange(_availablePackageKeys.Where(key => AssetMasterData.GetPackNames(key).Any(broken.Contains)));
            return () =>
            {
                PackageInfo.Update(_invalidPackageKeys.ToDictionary(key => key, _ => (string?)null, StringComparer.Ordinal));
                throw new InvalidDataException(_errorMessage);
            };
        }
    }
}
