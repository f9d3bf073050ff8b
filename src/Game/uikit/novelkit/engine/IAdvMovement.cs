namespace Sulvex.NovelKit;

/// <summary>Something that moves over time and can be made to jump to its end.</summary>
public interface IAdvMovement
{
    void Complete();
}
