namespace Engine.Diagnostics;

/// <summary>One message of the engine log.</summary>
/// <param name="Type">How severe it is.</param>
/// <param name="Text">The message; for an exception, its type and message.</param>
/// <param name="StackTrace">Where it was logged from, or the exception's stack; empty when unknown.</param>
/// <param name="Exception">The exception an <see cref="LogType.Exception"/> message reports.</param>
/// <param name="Source">What the message is about (such as the component whose callback threw), or none.</param>
public sealed record LogMessage(LogType Type, string Text, string StackTrace, Exception? Exception = null, string? Source = null)
{
    public override string ToString() => Source is null ? $"[{Type}] {Text}" : $"[{Type}] {Text} ({Source})";
}
