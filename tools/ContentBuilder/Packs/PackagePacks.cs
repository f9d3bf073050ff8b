namespace ContentBuilder.Packs;

/// <summary>One package: its version and its packs in name order.</summary>
public sealed record PackagePacks(string Version, IReadOnlyList<string> PackNames);
