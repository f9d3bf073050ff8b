using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetSelectedBackgroundType : Rule<SelectedBackgroundTypeRequest, UserModelResponse>
{
    public override string Path => "/idol/setSelectedBackgroundType";
}
