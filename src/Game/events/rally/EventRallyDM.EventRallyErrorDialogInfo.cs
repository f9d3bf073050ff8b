using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The rally event's data.</summary>
public static partial class EventRallyDM
{
    /// <summary>The dialog of a rally request the server refused.</summary>
    public sealed class EventRallyErrorDialogInfo(EventRallyRecoverableExceptionResponse response) : EventErrorDialogInfo(response);
}
