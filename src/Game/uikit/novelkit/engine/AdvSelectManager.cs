namespace Sulvex.NovelKit;

/// <summary>The choice panel and its buttons.</summary>
public class AdvSelectManager
{
}
