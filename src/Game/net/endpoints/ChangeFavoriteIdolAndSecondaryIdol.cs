using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ChangeFavoriteIdolAndSecondaryIdol : Rule<ChangeFavoriteIdolAndSecondaryIdolRequest, UserModelResponse>
{
    public override string Path => "/idol/changeFavoriteIdolAndSecondaryIdol";
}
