namespace Sulvex.NovelKit;

/// <summary>Where the debug overlay's box goes.</summary>
public class AdvDebugStatusViewOrder
{
}
