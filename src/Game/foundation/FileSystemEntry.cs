using System.Globalization;

namespace Mirrane;

/// <summary>One registered file: its path relative to the file system's directory, a tag and a version text.</summary>
public class FileSystemEntry
{
    public static readonly int CurrentFormat = 1;
    public static readonly int CurrentFormatColumn = 4;
    public static readonly string CommandModify = "M";
    public static readonly string CommandRemove = "R";

    public FileSystemEntry(string path, string tag, string versionString)
    {
        Path = path;
        Tag = tag;
        VersionString = versionString;
    }

    public FileSystemEntry(string path, string tag, int version)
        : this(path, tag, version.ToString(CultureInfo.InvariantCulture))
    {
    }

    public FileSystemEntry(FileSystemEntry entry)
        : this(entry.Path, entry.Tag, entry.VersionString)
    {
    }

    /// <summary>The path relative to the file system's directory; the table's key.</summary>
    public string Path { get; private set; }

    public string Tag { get; private set; }

    /// <summary>The version as stored.</summary>
    public string VersionString { get; private set; }

    /// <summary>The version text as a signed decimal integer.</summary>
    /// <exception cref="InvalidOperationException">The version text is not an integer.</exception>
    public int Version => int.TryParse(VersionString, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var version)
        ? version
        : throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Version cannot parse to integer. Version is {0}", VersionString));

    /// <summary>The journal's modify record of this entry.</summary>
    public string ToCsvString() =>
        string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3}", CommandModify, Path, Tag, VersionString);

    /// <summary>The journal's remove record of this entry's path.</summary>
    public string ToRemoveCsvString() => string.Format(CultureInfo.InvariantCulture, "{0},{1},,", CommandRemove, Path);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[FileSystemEntry: Path={0}, Tag={1}, Version={2}]", Path, Tag, VersionString);
}
