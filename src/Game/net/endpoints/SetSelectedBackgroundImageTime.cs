using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetSelectedBackgroundImageTime : Rule<SelectedBackgroundImageTimeRequest, UserModelResponse>
{
    public override string Path => "/idol/setSelectedBackgroundImageTime";
}
