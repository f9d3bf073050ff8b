namespace Game.Tests.Dependencies;

/// <summary>A file that names a type (or a member of it) declared in a file of another folder.</summary>
internal readonly record struct Reference(string File, string Type, string Declaration)
{
    public override string ToString() => $"{File} -> {Type}";
}
