namespace Engine.Diagnostics;

/// <summary>The kind of an engine log message, from least to most severe.</summary>
public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}
