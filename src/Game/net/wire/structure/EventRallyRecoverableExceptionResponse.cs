namespace Wendrel.Structure;

/// <summary>The rally request was refused.</summary>
public sealed class EventRallyRecoverableExceptionResponse : IDeserializable, IEventRecoverableFailure
{
    /// <summary>Id of the localized dialog title, looked up with no format arguments.</summary>
    public string? TitleKey { get; set; }

    /// <summary>Id of the localized dialog message, looked up the same way.</summary>
    public string? MessageKey { get; set; }

    /// <summary>True: closing the dialog returns to the title screen; false: it returns to the home screen.</summary>
    public bool BackToTitle { get; set; }
}
