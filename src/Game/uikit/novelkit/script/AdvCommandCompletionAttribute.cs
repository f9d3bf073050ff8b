namespace Sulvex.NovelKit;

/// <summary>The command words a script editor offers for a command class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AdvCommandCompletionAttribute(string[] commands) : Attribute
{
    public IReadOnlyList<string> Commands { get; } = commands;
}
