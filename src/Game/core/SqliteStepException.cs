namespace Tolvane;

/// <summary>A table read that ended before all expected rows were read.</summary>
public sealed class SqliteStepException(string message) : Exception(message);
