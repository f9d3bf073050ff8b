namespace Wendrel.Structure;

/// <summary>The typed error body of choosing a selectable reward.</summary>
public sealed class ReceiveSelectableRewardExceptionResponse : IDeserializable
{
    /// <summary>The server's key of the error; the panel-mission, selectable-reward and expedition clients only report failure and do not read it.</summary>
    public string? ErrorKey { get; set; }
}
