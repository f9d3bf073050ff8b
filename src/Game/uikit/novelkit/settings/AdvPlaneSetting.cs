namespace Sulvex.NovelKit;

/// <summary>The plane setting asset of the engine; its values come with the plane managers.</summary>
public class AdvPlaneSetting
{
}
