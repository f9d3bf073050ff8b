namespace Wendrel;

/// <summary>An event the attribution client recorded: its name and its values.</summary>
public sealed record AttributionEvent(string Name, IReadOnlyDictionary<string, string> Values);
