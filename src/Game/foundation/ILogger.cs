namespace Mirrane;

/// <summary>A named logger; messages and objects become text before the level filter is consulted.</summary>
public interface ILogger
{
    void Debug(string? message);

    void Debug(object? obj, params object?[]? moreObjects);

    void Info(string? message);

    void Info(object? obj, params object?[]? moreObjects);

    void Warn(string? message);

    void Warn(object? obj, params object?[]? moreObjects);

    void Error(string? message);

    void Error(object? obj, params object?[]? moreObjects);

    void Fatal(string? message);

    void Fatal(object? obj, params object?[]? moreObjects);
}
