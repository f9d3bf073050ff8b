namespace Engine.Tests.Text;

/// <summary>Tests that listen to the process-wide font events run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FontCollection
{
    public const string Name = "Fonts";
}
