namespace Sulvex.NovelKit;

/// <summary>The script objects of the engine.</summary>
public class AdvObjectManager
{
    /// <summary>Destroys the objects that are not external and forgets all of them.</summary>
    public virtual void ReleaseAll()
    {
    }
}
