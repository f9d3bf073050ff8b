namespace Sulvex.NovelKit;

/// <summary>The object setting asset of the engine; its values come with the object managers.</summary>
public class AdvObjectSetting
{
}
