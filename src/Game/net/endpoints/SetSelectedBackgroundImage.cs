using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetSelectedBackgroundImage : Rule<SelectedBackgroundImageRequest, UserModelResponse>
{
    public override string Path => "/idol/setSelectedBackgroundImage";
}
