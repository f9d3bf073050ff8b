namespace Engine.Tests.UI;

/// <summary>Tests that use the process-wide clipboard run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClipboardCollection
{
    public const string Name = "Clipboard";
}
