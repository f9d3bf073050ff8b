namespace Tolvane.DM.Dbapi;

/// <summary>A game constant has no row in the master data, or no master database was open when it was first read.</summary>
public sealed class MissingConstantException(string constant)
    : Exception($"The master data holds no value of the constant {constant}.");
