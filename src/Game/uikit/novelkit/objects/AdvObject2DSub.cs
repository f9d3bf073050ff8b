namespace Sulvex.NovelKit;

/// <summary>The 2D sub-object: its depth is its drawing order among its parent object's children, its alpha the picture's.</summary>
public class AdvObject2DSub : AdvObject2DBase
{
    public override int Depth
    {
        get => RecordedDepth;
        set => SetSiblingDepth(value, ParentDepthMax());
    }
}
