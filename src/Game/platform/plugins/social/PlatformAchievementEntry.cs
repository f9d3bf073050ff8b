namespace Mirrane.DesktopPlugins;

/// <summary>One achievement as the game-services client lists it.</summary>
public sealed record PlatformAchievementEntry(string Id, bool IsHidden, bool IsCompleted);
