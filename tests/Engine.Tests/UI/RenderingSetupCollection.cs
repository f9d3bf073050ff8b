namespace Engine.Tests.UI;

/// <summary>Tests that change the process-wide sorting layers run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RenderingSetupCollection
{
    public const string Name = "Rendering set-up";
}
