namespace Wendrel;

/// <summary>What the server client reads and starts of the master data: the version and language it holds, and an update to another.</summary>
/// <remarks>The start-up fills it with the master data's own members.</remarks>
public sealed class MasterDataLink
{
    /// <summary>The master version held; null while none is known.</summary>
    public required Func<string?> Version { get; init; }

    /// <summary>The language of the master data held.</summary>
    public required Func<string?> LanguageCode { get; init; }

    /// <summary>Brings the master data to the version and language, then runs the callback.</summary>
    public required Action<string?, string, Action?> Update { get; init; }
}
