using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Mirrane;

namespace Tolvane;

/// <summary>The game layer's one logging entry.</summary>
/// <remarks>
/// Information, debug and warning lines go to the foundation logger (whose level the start-up turns off); error and
/// fatal lines go to the crash-report service as message-only reports, through the road it hands in as its client
/// starts (before that they go nowhere, as they would with no client running). Never throws for an absent message.
/// </remarks>
public static class TnLogger
{
    private const string NullText = "null";
    private const string BillingPrefix = "[BILLING]";

    private static readonly ILogger Log = Logger.Get("Default");

    // Any thread logs errors; they reach the road of their loop.
    private static readonly LoopShared<StrongBox<Action<string>?>> ErrorRoad = new(LoopScope.Application, static () => new StrongBox<Action<string>?>());

    /// <summary>Where error and fatal lines go as message-only reports; the crash-report service hands its sender in.</summary>
    public static Action<string>? ErrorReports
    {
        get => Volatile.Read(ref ErrorRoad.Value.Value);
        set => Volatile.Write(ref ErrorRoad.Value.Value, value);
    }

    public static void Info(object? message) => Log.Info(TextOf(message));

    public static void Info(string? message) => Log.Info(message ?? NullText);

    public static void Info(string? message, params object?[]? moreObjects) => WithArguments(Log.Info, Log.Info, message, moreObjects);

    public static void Debug(object? message) => Log.Debug(TextOf(message));

    public static void Debug(string? message) => Log.Debug(message ?? NullText);

    public static void Debug(string? message, params object?[]? moreObjects) => WithArguments(Log.Debug, Log.Debug, message, moreObjects);

    public static void Warn(object? message) => Log.Warn(TextOf(message));

    public static void Warn(string? message) => Log.Warn(message ?? NullText);

    public static void Warn(string? message, params object?[]? moreObjects) => Log.Warn(Format(message, moreObjects));

    public static void BillingDebug(string? message, params object?[]? moreObjects) =>
        WithArguments(Log.Debug, Log.Debug, BillingPrefix + (message ?? NullText), moreObjects);

    // The text is made first, so a bad format fails whether or not a report goes anywhere. The sender is called
    // straight from here: the crash-report service skips the frames of its own road, so the stack starts here.
    public static void Error(object? message)
    {
        var text = TextOf(message);
        ErrorReports?.Invoke(text);
    }

    public static void Error(string? message) => ErrorReports?.Invoke(message ?? NullText);

    public static void Error(string? message, params object?[]? moreObjects)
    {
        var text = Format(message, moreObjects);
        ErrorReports?.Invoke(text);
    }

    public static void Fatal(object? message) => Error(message);

    public static void Fatal(string? message) => Error(message);

    public static void Fatal(string? message, params object?[]? moreObjects) => Error(message, moreObjects);

    /// <summary>Does nothing, whatever the condition: release builds carry no assertions.</summary>
    public static void Assert(bool condition, string? message)
    {
    }

    private static string TextOf(object? message) => message?.ToString() ?? NullText;

    private static void WithArguments(Action<string?> plain, Action<object?, object?[]?> joined, string? message, object?[]? moreObjects)
    {
        var text = message ?? NullText;
        if (moreObjects is null)
        {
            plain(text);
        }
        else
        {
            joined(text, moreObjects);
        }
    }

    // Composite formatting, as the crash-report lines read on the device.
    private static string Format(string? message, object?[]? moreObjects)
    {
        if (moreObjects is null)
        {
            return message ?? NullText;
        }

        return string.IsNullOrEmpty(message) ? NullText : string.Format(CultureInfo.CurrentCulture, message, moreObjects);
    }
}
