using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GiveValentineGift : Rule<GiveValentineGiftRequest, GiveValentineGiftResponse, GiveValentineGiftRecoverableErrorResponse>
{
    public override string Path => "/idol/giveValentineGift";

    public override bool DeferAssetUpdate => true;
}
