namespace ContentBuilder.Master;

/// <summary>One database file of a metadata file: its logical name, version text, SHA-1 and size.</summary>
public sealed record MetaDataEntry(string LogicalName, string VersionText, byte[] Digest, int Size);
