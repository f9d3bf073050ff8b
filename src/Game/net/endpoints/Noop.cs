using Wendrel.Structure;

namespace Wendrel.SVAPI;

/// <summary>Answers nothing; its guarded answer sets the server clock.</summary>
public sealed class Noop : EmptyRule<EmptyResponse>
{
    public override string Path => "/noop/noop";

    public override bool DeferAssetUpdate => true;
}
