namespace ContentBuilder.Master;

/// <summary>One table of the master database: its name, the statement that creates it and its rows in column order.</summary>
/// <remarks>Row values are text, integers, flags, enumeration values or null; flags and enumerations are stored as integers.</remarks>
public sealed record MasterTable(string Name, string Create, IReadOnlyList<object?[]> Rows);
