namespace Wendrel.Structure;

/// <summary>A refused event request the user can be told about.</summary>
internal interface IEventRecoverableFailure
{
    /// <summary>Id of the localized dialog title, looked up with no format arguments.</summary>
    string? TitleKey { get; set; }

    /// <summary>Id of the localized dialog message, looked up the same way.</summary>
    string? MessageKey { get; set; }

    /// <summary>True: closing the dialog returns to the title screen; false: it returns to the home screen.</summary>
    bool BackToTitle { get; set; }
}
