using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetInitialFavoriteIdol : Rule<SetInitialFavoriteIdolRequest, UserModelResponse>
{
    public override string Path => "/tutorial/setInitialFavoriteIdol";
}
