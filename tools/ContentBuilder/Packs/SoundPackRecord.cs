namespace ContentBuilder.Packs;

/// <summary>The packs of one cue sheet: its cue-sheet file and, for a sheet with one, its wave bank.</summary>
public sealed record SoundPackRecord(string SheetName, string AcbPackName, string? AwbPackName);
