using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlinkTwitter : EmptyRule<UnlinkTwitterResponse>
{
    public override string Path => "/account/unlinkTwitter";

    public override bool DeferAssetUpdate => true;
}
