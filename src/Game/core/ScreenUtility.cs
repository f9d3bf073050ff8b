using System.Numerics;

namespace Tolvane;

/// <summary>Screen sleep, landscape rotation lock, clipboard and the touch position.</summary>
/// <remarks>Main thread only.</remarks>
public static class ScreenUtility
{
    /// <summary>Lets the screen sleep after the system's idle time-out again.</summary>
    public static void EnableSleep() => Engine.Screen.SleepTimeout = Engine.SleepTimeout.SystemSetting;

    /// <summary>Keeps the screen awake while the app runs.</summary>
    public static void DisableSleep() => Engine.Screen.SleepTimeout = Engine.SleepTimeout.NeverSleep;

    /// <summary>Locked switches off automatic rotation to both landscape directions; unlocked switches both on.</summary>
    public static void SetScreenRotationLock(bool locked)
    {
        Engine.Screen.AutorotateToLandscapeLeft = !locked;
        Engine.Screen.AutorotateToLandscapeRight = !locked;
    }

    /// <summary>Does nothing.</summary>
    public static void RefreshScreenRotation()
    {
    }

    /// <summary>The screen position of the first touch with z = 0, or zero (logged) without a touch.</summary>
    public static Vector3 GetInputPosition()
    {
        if (Engine.Input.Input.PointerCount == 0)
        {
            TnLogger.Error("ScreenUtility/GetInputPosition : the position of the first touch cannot be read: no touch");
            return Vector3.Zero;
        }

        var position = Engine.Input.Input.Pointers[0].Position;
        return new Vector3(position.X, position.Y, 0);
    }

    /// <summary>Puts the text on the system clipboard.</summary>
    public static void CopyClipboard(string text) => Engine.Input.Clipboard.Text = text;
}
