namespace Mirrane;

/// <summary>Log thresholds: a record passes when its value is at most the global level's.</summary>
public enum LogLevel
{
    Off = 0,
    Fatal = 2,
    Error = 4,
    Warn = 8,
    Info = 16,
    Debug = 128,
    All = 255,
}
