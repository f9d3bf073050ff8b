namespace Mirrane;

public static partial class Platform
{
    /// <summary>Delivers the device's re-roll detection identifier on the main thread: the empty text on the desktop, which has none.</summary>
    public static void LoadResemaraDetectionIdentifier(Action<string>? onLoad)
    {
        if (onLoad is null)
        {
            return;
        }

        MainThreadDispatcher.Post(() => onLoad(string.Empty));
    }
}
