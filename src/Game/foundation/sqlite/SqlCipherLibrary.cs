using System.Reflection;
using System.Runtime.InteropServices;

namespace Mirrane.Sqlite;

/// <summary>Maps the library name "sqlcipher" of the native declarations to the SQLCipher build that ships with the app.</summary>
/// <remarks>An assembly can have one import resolver only; further native names of this assembly belong here too.</remarks>
internal static class SqlCipherLibrary
{
    private const string DeclaredName = "sqlcipher";
    private const string ShippedName = "e_sqlcipher";

    private static readonly Lock Gate = new();
    private static bool _installed;

    public static void EnsureResolver()
    {
        lock (Gate)
        {
            if (_installed)
            {
                return;
            }

            NativeLibrary.SetDllImportResolver(typeof(SqlCipherLibrary).Assembly, Resolve);
            _installed = true;
        }
    }

    private static IntPtr Resolve(string libraryName, Assembly assembly, DllImportSearchPath? searchPath) =>
        libraryName == DeclaredName ? NativeLibrary.Load(ShippedName, assembly, searchPath) : IntPtr.Zero;
}
