/*
 * Holds the two scene names of a log entry made through Logger.AddUserTransitionEvent; the base
 * constructor stamps time and frame, and ToString supplies its line in Logger.GetLogString.
 */
using System.Globalization;

namespace Tolvane.UserEvent;

/// <summary>A change from one scene to another.</summary>
public sealed class TransitionEvent(string? fromScene, string? toScene) : Event(EventType.Transition)
{
    public string? FromScene { get; } = fromScene;

    public string? ToScene { get; } = toScene;

    /// <summary>
    /// A null scene name prints as empty text, so a missing name does not throw.
    /// </summary>
    public override string ToString() => string.Format(
        CultureInfo.CurrentCulture,
        "[TransitionEvent: FromScene={0}, ToScene={1}, DateTime={2}, FrameCount={3}]",
        FromScene,
        ToScene,
        DateTime,
        FrameCount);
}
