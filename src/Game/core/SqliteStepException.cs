namespace Tolvane;

/// <summary>A read of the asset database stopped before all expected rows were read.</summary>
public class SqliteStepException(string message) : Exception(message);
