using System.Globalization;
using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>Binds a look-up's key by its static type, so a keyed read boxes nothing.</summary>
internal static class MasterKey
{
    /// <exception cref="InvalidCastException">The key is neither an integer nor a text.</exception>
    public static void Bind<T>(IntPtr stmt, int index, T key)
    {
        if (typeof(T) == typeof(int))
        {
            Sqlite.BindInt(stmt, index, (int)(object)key!);
        }
        else if (typeof(T) == typeof(long))
        {
            Sqlite.BindInt64(stmt, index, (long)(object)key!);
        }
        else if (typeof(T) == typeof(string))
        {
            Sqlite.BindString(stmt, index, (string?)(object?)key);
        }
        else
        {
            throw new InvalidCastException(string.Format(CultureInfo.InvariantCulture, "a {0} key cannot be bound at parameter {1}", typeof(T).Name, index));
        }
    }
}
