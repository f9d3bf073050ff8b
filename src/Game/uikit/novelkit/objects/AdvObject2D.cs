using Engine.UI;

namespace Sulvex.NovelKit;

/// <summary>The ordinary 2D object: its fade alpha is its group's opacity, so colour changes leave it alone, and its depth is its drawing order on its plane.</summary>
public class AdvObject2D : AdvObject2DBase
{
    /// <summary>The group opacity over the node; set in the object's template.</summary>
    public CanvasGroup? Group { get; set; }

    /// <summary>The drawing order; writing moves the node among the plane's children, or its parent's when it was never placed on one.</summary>
    public override int Depth
    {
        get => RecordedDepth;
        set => SetSiblingDepth(value, Plane?.DepthMax ?? ParentDepthMax());
    }

    protected override float Alpha
    {
        get => Group?.Alpha ?? base.Alpha;
        set
        {
            if (Group is null)
            {
                base.Alpha = value;
            }
            else if (Group.Alpha != value)
            {
                Group.Alpha = value;
            }
        }
    }

}
