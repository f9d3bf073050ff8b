namespace Sulvex.NovelKit;

/// <summary>Which file names from scripts are read: one that climbs out of its folder or is rooted names no file.</summary>
internal static class AdvScriptPath
{
    public static bool IsSafe(string path) =>
        !string.IsNullOrEmpty(path)
        && !Path.IsPathRooted(path)
        && !path.StartsWith('\\')
        && !path.Split('/', '\\').Contains("..");
}
