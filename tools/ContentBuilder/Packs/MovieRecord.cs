namespace ContentBuilder.Packs;

/// <summary>The pack of one movie, found by the movie's name.</summary>
public sealed record MovieRecord(string MovieName, string PackName);
