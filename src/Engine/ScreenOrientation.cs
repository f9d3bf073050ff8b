namespace Engine;

/// <summary>How the device is held, as the screen's shape tells it.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
