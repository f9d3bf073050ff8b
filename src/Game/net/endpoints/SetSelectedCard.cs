using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetSelectedCard : Rule<SelectedCardRequest, UserModelResponse>
{
    public override string Path => "/idol/setSelectedCard";
}
