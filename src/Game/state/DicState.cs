namespace Wendrel;

/// <summary>The texts already looked up during one scene, by tag and id.</summary>
public sealed class DicState
{
    private readonly Dictionary<string, Dictionary<string, string?>> _dicCache = new(StringComparer.Ordinal);

    public void Set(string tag, string id, string? text)
    {
        if (!_dicCache.TryGetValue(tag, out var texts))
        {
            texts = new Dictionary<string, string?>(StringComparer.Ordinal);
            _dicCache[tag] = texts;
        }

        texts[id] = text;
    }

    /// <summary>The stored text, or the empty text when none is stored.</summary>
    public string Get(string tag, string id) =>
        _dicCache.TryGetValue(tag, out var texts) && texts.TryGetValue(id, out var text) ? text ?? string.Empty : string.Empty;

    public void Clear()
    {
        _dicCache.Clear();
    }
}
