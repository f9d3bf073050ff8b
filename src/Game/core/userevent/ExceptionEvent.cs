using System.Globalization;

namespace Tolvane.UserEvent;

/// <summary>An exception; its stack trace is kept but left out of the text form.</summary>
public sealed class ExceptionEvent(string? message, string? stackTrace) : Event(EventType.Exception)
{
    public string? Message { get; } = message;

    public string? StackTrace { get; } = stackTrace;

    public override string ToString() => string.Format(
        CultureInfo.CurrentCulture,
        "[ExceptionEvent: Message={0}, DateTime={1}, FrameCount={2}]",
        Message,
        DateTime,
        FrameCount);
}
