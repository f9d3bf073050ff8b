using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetSelectedBackgroundImageRandomList : Rule<SelectedBackgroundImageRandomListRequest, SelectedBackgroundImageRandomListResponse>
{
    public override string Path => "/idol/getSelectedBackgroundImageRandomList";
}
