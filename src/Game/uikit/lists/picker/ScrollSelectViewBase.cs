namespace Sulvex.Components;

/// <summary>A one-axis recycled list whose cells snap so that one of them, the selected cell, rests at a fixed place.</summary>
public abstract partial class ScrollSelectViewBase : VirtualCollectionView<IScrollSelectLayout>
{
    /// <summary>Whether the picker's items end at both ends or repeat endlessly.</summary>
    public enum ScrollSelectLoopType
    {
        None = 0,
        Loop = 1,
    }
}
