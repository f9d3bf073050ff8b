namespace Game.Tests.Core.Loader;

/// <summary>The tests that touch the asset loader's static holders (cache, path root) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AssetStatics
{
    public const string Name = "Asset statics";
}
