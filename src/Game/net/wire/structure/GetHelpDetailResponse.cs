namespace Wendrel.Structure;

/// <summary>One help page.</summary>
public sealed class GetHelpDetailResponse : IDeserializable
{
    /// <summary>Body text of the requested help page.</summary>
    public string? Detail { get; set; }
}
