namespace Sulvex.NovelKit;

/// <summary>The running and kept movements of one engine.</summary>
public class AdvMovementManager(AdvMainEngine engine)
{
    public AdvMainEngine Engine { get; } = engine;

    /// <summary>Makes running movements jump to their end; <paramref name="isAll"/> ends the kept ones too.</summary>
    public virtual void EndAll(bool isAll)
    {
    }
}
