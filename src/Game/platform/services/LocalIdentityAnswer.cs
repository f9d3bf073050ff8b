namespace Wendrel;

/// <summary>What the local identity service answered: the HTTP status (0 when nothing came back) and the answer's text fields.</summary>
public sealed record LocalIdentityAnswer(int Status, IReadOnlyDictionary<string, string> Fields)
{
    public bool IsSuccess => Status == 200;

    /// <summary>The text under the name, or null.</summary>
    public string? this[string name] => Fields.GetValueOrDefault(name);
}
