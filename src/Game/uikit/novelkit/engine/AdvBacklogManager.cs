namespace Sulvex.NovelKit;

/// <summary>The backlog of spoken lines.</summary>
public class AdvBacklogManager
{
    /// <summary>Builds the spare entries from the item template.</summary>
    public virtual void CreateItems(IAdvResourceLoader loader, string resourcePath, int length) => ArgumentNullException.ThrowIfNull(loader);
}
