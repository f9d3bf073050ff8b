namespace Wendrel;

/// <summary>The levels of the framework's log hook.</summary>
public enum LogType
{
    Debug = 0,
    Info = 1,
    Warn = 2,
    Error = 3,
    Fatal = 4,
}
