namespace Wendrel;

/// <summary>Where the databases' files lie, as the file list of whoever installs it tells <see cref="Sqlite"/>.</summary>
/// <param name="PathOf">The full path of a logical file name, or null when the list does not name it.</param>
/// <param name="BeforeMasterOpens">Runs just before the master database opens, so nothing read from an earlier one survives.</param>
public sealed record DatabaseFiles(Func<string, string?> PathOf, Action BeforeMasterOpens);
