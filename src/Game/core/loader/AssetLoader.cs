using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;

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

    /// <summary>Calls <paramref name="call"/> for every item in order, even when earlier calls throw.</summary>
    /// <returns>The first failure, to be thrown once every item had its call; null when none failed.</returns>
    internal static ExceptionDispatchInfo? CallEach<TItem>(IEnumerable<TItem> items, Action<TItem> call)
    {
        ExceptionDispatchInfo? first = null;
        foreach (var item in items)
        {
            try
            {
                call(item);
            }
            catch (Exception e)
            {
                first ??= ExceptionDispatchInfo.Capture(e);
            }
        }

        return first;
    }

    /// <summary>Hands the failure to the requester, so its load ends, then runs <paramref name="raise"/>, whose exception wins over one the requester throws.</summary>
    internal static void FailThenRaise(Action<string>? onFailure, string message, Action raise)
    {
        try
        {
            onFailure?.Invoke(message);
        }
        finally
        {
            raise();
        }
    }
}
