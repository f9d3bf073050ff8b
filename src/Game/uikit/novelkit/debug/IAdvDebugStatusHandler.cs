namespace Sulvex.NovelKit;

/// <summary>Takes the tagged status lines of the debug overlay.</summary>
public interface IAdvDebugStatusHandler
{
    void Set(string tag, string data);

    void Remove(string tag);
}
