using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ChangeFavoriteIdol : Rule<ChangeFavoriteIdolRequest, UserModelResponse>
{
    public override string Path => "/idol/changeFavoriteIdol";
}
