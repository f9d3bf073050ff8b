using Engine;
using Tolvane.DM;
using Tolvane.View.Idol;

namespace Tolvane.View;

/// <summary>The heart-link tab of a profile: the favourite card's idol and each other idol, one pair cell each.</summary>
/// <remarks>Main thread only. A cell without an entry keeps what it showed.</remarks>
public sealed class HeartLink : ViewBase
{
    public SceneObject? CellContainer { get; set; }

    public void Setup(UserDetailDM.UserDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        if (CellContainer is not { } container)
        {
            return;
        }

        var cells = container.GetComponentsInChildren<HeartLinkCell>(true);
        for (var i = 0; i < cells.Count && i < detail.HeartLinkList.Count; i++)
        {
            cells[i].Setup(detail.HeartLinkList[i]);
        }
    }
}
