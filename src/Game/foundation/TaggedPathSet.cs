namespace Mirrane;

/// <summary>The tag and path of a removed entry.</summary>
public class TaggedPathSet
{
    public TaggedPathSet(string tag, string path)
    {
        Tag = tag;
        Path = path;
    }

    public string Tag { get; }

    public string Path { get; }
}
