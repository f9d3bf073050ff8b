namespace Sulvex.NovelKit;

/// <summary>The script objects of the engine.</summary>
public class AdvObjectManager
{
    /// <summary>Destroys the objects that are not external and forgets all of them.</summary>
    public virtual void ReleaseAll()
    {
    }

    /// <summary>Hands the message to the named receiver, or to every receiver; this engine registers none, so nothing receives it.</summary>
    public virtual void SendMessage(string target, string message, bool isAll)
    {
    }
}
