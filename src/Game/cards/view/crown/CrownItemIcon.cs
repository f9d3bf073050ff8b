using Engine;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Card;

/// <summary>The crown set item's mark: one picture per crown type, only the type's shown.</summary>
public sealed class CrownItemIcon : ViewBase
{
    public SceneObject? SilverCrownImage { get; set; }

    public SceneObject? GoldCrownImage { get; set; }

    public SceneObject? PremierCrownImage { get; set; }

    public void Setup(CrownType crownType)
    {
        SilverCrownImage?.SetActive(crownType == CrownType.Silver);
        GoldCrownImage?.SetActive(crownType == CrownType.Gold);
        PremierCrownImage?.SetActive(crownType == CrownType.Premier);
    }
}
