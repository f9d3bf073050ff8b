namespace Tolvane.DM;

/// <summary>Where one scene keeps its saved filter-sort text, and the local key of an earlier layout its save deletes.</summary>
internal sealed record FilterSorterStore(Func<string?> Read, Action<string?> Write, string? EarlierKey);
