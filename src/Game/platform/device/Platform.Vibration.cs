namespace Mirrane;

public static partial class Platform
{
    /// <summary>Vibrates the device once; a desktop has no motor, so it only logs the wish.</summary>
    public static void Vibrate() => Logger.Get(nameof(Platform)).Info("Vibrate: the desktop has no vibration motor.");
}
