namespace Wendrel;

/// <summary>What the local identity service answered: the HTTP status (0 when nothing came back), the answer's text fields and its lists of records.</summary>
public sealed record LocalIdentityAnswer(int Status, IReadOnlyDictionary<string, string> Fields)
{
    public bool IsSuccess => Status == 200;

    /// <summary>The lists of records of text fields, by name.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<IReadOnlyDictionary<string, string>>> Lists { get; init; } =
        new Dictionary<string, IReadOnlyList<IReadOnlyDictionary<string, string>>>();

    /// <summary>The text under the name, or null.</summary>
    public string? this[string name] => Fields.GetValueOrDefault(name);

    /// <summary>The records of the list under the name; none when it is absent.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> List(string name) => Lists.GetValueOrDefault(name) ?? [];
}
