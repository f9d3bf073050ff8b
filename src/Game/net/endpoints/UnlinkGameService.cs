using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlinkGameService : EmptyRule<UnlinkGameServiceResponse>
{
    public override string Path => "/account/unlinkGameService";

    public override bool DeferAssetUpdate => true;
}
