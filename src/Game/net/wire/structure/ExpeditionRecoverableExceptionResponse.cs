namespace Wendrel.Structure;

/// <summary>The typed error body of starting repeated expeditions.</summary>
public sealed class ExpeditionRecoverableExceptionResponse : IDeserializable
{
    /// <summary>The server's key of the error; the panel-mission, selectable-reward and expedition clients only report failure and do not read it.</summary>
    public string? ErrorKey { get; set; }
}
