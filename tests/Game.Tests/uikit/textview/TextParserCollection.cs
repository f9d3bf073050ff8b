namespace Game.Tests.TextView;

/// <summary>The markup parser keeps process-wide state, so its users never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TextParserCollection
{
    public const string Name = "TextParser";
}
