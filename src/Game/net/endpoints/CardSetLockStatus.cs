using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class CardSetLockStatus : Rule<CardSetLockStatusRequest, UserModelResponse>
{
    public override string Path => "/card/setLockStatus";
}
