using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetSelectedBackgroundImageRandom : Rule<SelectedBackgroundImageRandomRequest, UserModelResponse>
{
    public override string Path => "/idol/setSelectedBackgroundImageRandom";
}
