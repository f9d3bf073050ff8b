namespace Tolvane.Loader;

/// <summary>Checks on names and paths that come from outside (the asset database, the server) before they touch the disk.</summary>
public static class SafePath
{
    /// <summary>Throws unless <paramref name="name"/> is a plain file name: no separator, no "..", not rooted.</summary>
    /// <exception cref="ArgumentException">The name is empty or could leave its folder.</exception>
    public static string CheckName(string? name, string what)
    {
        if (string.IsNullOrEmpty(name) || name is "." or ".." || name.IndexOfAny(['/', '\\', '\0']) >= 0 || Path.IsPathRooted(name))
        {
            throw new ArgumentException($"{what} must be a plain file name: \"{name}\"", what);
        }

        return name;
    }

    /// <summary>Throws unless <paramref name="path"/> is relative and has no ".." part, so it stays below the root.</summary>
    /// <exception cref="ArgumentException">The path is empty, rooted or climbs out.</exception>
    public static string CheckRelativePath(string? path, string what)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0') || Path.IsPathRooted(path) || path.StartsWith('\\')
            || path.Split('/', '\\').Any(part => part == ".."))
        {
            throw new ArgumentException($"{what} must be a relative path below the data directory: \"{path}\"", what);
        }

        return path;
    }
}
