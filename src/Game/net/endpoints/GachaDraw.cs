using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GachaDraw : Rule<GachaDrawRequest, GachaDrawResponse, GachaDrawRecoverableExceptionResponse>
{
    public override string Path => "/gacha/gachaDraw";
}
