namespace Tolvane.Loader;

/// <summary>The owner bits of the asset cache: one bit per kind of owner, and one per open dialog from bit 16.</summary>
public static class Tag
{
    /// <summary>The kinds of cache owners; a kind's bit is 1 shifted left by its value.</summary>
    public enum TagType
    {
        Default = 0,
        AsyncImage = 1,
        InlineImage = 2,
        DialogBaseLine = 16,
        Max = 31,
    }

    /// <summary>The bit of one kind: 1 shifted left by the low five bits of its value.</summary>
    public static uint GetTag(TagType tagType) => 1u << ((int)tagType & 31);

    /// <summary>The bits of all listed kinds; none gives 0.</summary>
    public static uint GetTag(TagType[]? tagTypes)
    {
        var tag = 0u;
        foreach (var tagType in tagTypes ?? [])
        {
            tag |= GetTag(tagType);
        }

        return tag;
    }
}
