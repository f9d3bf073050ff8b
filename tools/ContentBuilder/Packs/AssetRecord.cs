namespace ContentBuilder.Packs;

/// <summary>Where one asset lies: its pack, its byte range in the pack and its two decipher keys.</summary>
public sealed record AssetRecord(string AssetPath, string PackName, int Head, int Size, uint Key1, uint Key2);
