namespace Sulvex.NovelKit;

/// <summary>Resolves text keys from its dictionary and puts the user name for the user-name tag.</summary>
public class AdvLocalizer : IAdvLocalizer
{
    private readonly Dictionary<string, string> _dictionary = new(StringComparer.Ordinal);
    private string? _userName;

    public virtual string UserNameTag => "[player]";

    /// <summary>The key's text, or the key itself, with every user-name tag replaced (by nothing while no name is set).</summary>
    public virtual string Resolve(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var text = _dictionary.GetValueOrDefault(key, key);
        return text.Contains(UserNameTag, StringComparison.Ordinal) ? text.Replace(UserNameTag, _userName ?? string.Empty, StringComparison.Ordinal) : text;
    }

    public void Set(string key, string value) => _dictionary[key] = value;

    public void Remove(string key) => _dictionary.Remove(key);

    public void SetUserName(string userName) => _userName = userName;
}
