using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Tolvane.Loader;

/// <summary>The one service through which screens obtain assets by path, from built-in resources or downloaded packs.</summary>
/// <remarks>Main thread only; pack reads and WebP decodes run on <see cref="Subthread"/> workers.</remarks>
public static partial class AssetLoader
{
    private const int BrokenAssetFlagValue = 1;

    /// <summary>Whether pack data was found broken and the "main" package must be recovered.</summary>
    public static bool IsBroken => Wendrel.TnLocalStorage.BrokenAssetFlag == BrokenAssetFlagValue;

    /// <summary>Marks the pack data broken and saves the mark at once, so it survives a restart.</summary>
    public static void BrokenAsset()
    {
        Wendrel.TnLocalStorage.BrokenAssetFlag = BrokenAssetFlagValue;
        Wendrel.LocalStorage.Save();
    }

    /// <summary>Marks the pack data broken, then throws the failure with the stack trace of where it first happened.</summary>
    /// <exception cref="OSTException">Always.</exception>
    [DoesNotReturn]
    internal static void ThrowBrokenAssetException(string message, string? stackTrace)
    {
        BrokenAsset();
        throw new OSTException(message, stackTrace ?? new StackTrace(1, true).ToString());
    }
}
