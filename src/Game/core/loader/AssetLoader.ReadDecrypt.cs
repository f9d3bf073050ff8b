using System.Globalization;

namespace Tolvane.Loader;

public static partial class AssetLoader
{
    /// <summary>Reads and deciphers one asset of the pack file <paramref name="path"/>; worker threads only.</summary>
    /// <exception cref="IOException">The pack could not be opened, positioned or read in full.</exception>
    public static byte[] ReadDecrypt(string path, int head, int size, uint key1, uint key2)
    {
        var array = new byte[size];
        var result = TolvaneExtern._Tolvane_Decrypt(array, head, size, path, key1, key2);
        if (result == 0)
        {
            return array;
        }

        var step = result switch
        {
            TolvaneExtern.OpenFailure => "fopen",
            TolvaneExtern.SeekFailure => "fseek",
            TolvaneExtern.ReadFailure => "fread",
            _ => result.ToString(CultureInfo.InvariantCulture),
        };
        throw new IOException(string.Format(CultureInfo.InvariantCulture, "AssetLoader/ReadDecrypt : {0} failure : {1} {2}", step, path, head));
    }
}
