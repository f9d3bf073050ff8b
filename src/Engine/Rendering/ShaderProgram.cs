namespace Engine.Rendering;

/// <summary>A named shader program: numbered passes that a material of that shader name draws with.</summary>
public sealed class ShaderProgram
{
    public ShaderProgram(string name, params IReadOnlyList<ShaderPass> passes)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(passes);
        if (passes.Count == 0)
        {
            throw new ArgumentException($"The shader program '{name}' needs at least one pass.", nameof(passes));
        }

        Name = name;
        Passes = [.. passes];
    }

    public string Name { get; }

    public IReadOnlyList<ShaderPass> Passes { get; }

    public override string ToString() => Name;
}
