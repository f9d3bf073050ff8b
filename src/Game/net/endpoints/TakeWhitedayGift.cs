using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class TakeWhitedayGift : Rule<TakeWhitedayGiftRequest, TakeWhitedayGiftResponse, GiveWhitedayGiftRecoverableErrorResponse>
{
    public override string Path => "/idol/takeWhitedayGift";

    public override bool DeferAssetUpdate => true;
}
