namespace Wendrel.Structure;

/// <summary>The draw was refused for a reason the user can be told.</summary>
public sealed class GachaDrawRecoverableExceptionResponse : IDeserializable
{
    /// <summary>Key of the text-dictionary entry whose text is shown as the message.</summary>
    public string? ErrorKey { get; set; }

    /// <summary>After the message the client returns to the title screen.</summary>
    public bool BackToTitle { get; set; }
}
