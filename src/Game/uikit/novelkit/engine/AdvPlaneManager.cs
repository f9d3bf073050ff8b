namespace Sulvex.NovelKit;

/// <summary>The drawing planes of the engine.</summary>
public class AdvPlaneManager
{
}
