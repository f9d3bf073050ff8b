namespace Sulvex.NovelKit;

/// <summary>The front and back fades.</summary>
public class AdvFadeManager
{
    public virtual void Uninit()
    {
    }
}
