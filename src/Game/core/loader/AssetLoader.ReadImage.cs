using System.Globalization;

namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>Reads and deciphers an image asset on a worker and hands the bytes to <paramref name="callback"/> on the main thread.</summary>
    /// <returns>False, starting nothing, when there is no record.</returns>
    /// <remarks>A failure of the read or of anything <paramref name="callback"/> does at once raises the broken-asset exception, after <paramref name="onFailure"/> got its text.</remarks>
    internal static bool ReadImage(string path, Wendrel.AssetMasterData.Data? record, Action<byte[]> callback, string info, Action<string>? onFailure = null)
    {
        if (record is null)
        {
            return false;
        }

        Subthread.Run(
            () =>
            {
                var bytes = ReadDecrypt(PackageManager.GetPackPath(record.PackName), record.Head, record.Size, record.Key1, record.Key2);
                return () => callback(bytes);
            },
            (e, context) =>
            {
                var message = string.Format(CultureInfo.InvariantCulture, "AssetLoader/ReadImage : failure {0} : {1}\n{2}", path, e.Message, context);
                FailThenRaise(onFailure, message, () => ThrowBrokenAssetException(message, e.StackTrace));
            },
            info);
        return true;
    }
}
