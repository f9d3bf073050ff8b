namespace Sulvex.NovelKit;

/// <summary>The letter box and pillar box of one engine.</summary>
public class AdvLetterBoxManager(AdvMainEngine engine)
{
    public AdvMainEngine Engine { get; } = engine;

    public virtual void Release()
    {
    }
}
