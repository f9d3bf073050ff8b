namespace Engine.Tests.Bundles;

/// <summary>The tests that open bundles share the process-wide list of open bundles and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BundleStatics
{
    public const string Name = "Bundle statics";
}
