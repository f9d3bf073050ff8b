namespace Mirrane;

/// <summary>A registered path and its file's last access time in UTC.</summary>
public class LastAccessTimePathSet
{
    public LastAccessTimePathSet(string path, DateTime dateTime)
    {
        Path = path;
        LastAccessTime = dateTime;
    }

    public string Path { get; }

    public DateTime LastAccessTime { get; }
}
