namespace Sulvex.NovelKit;

/// <summary>The layer setting asset of the engine; its values come with the layer managers.</summary>
public class AdvLayerSetting
{
}
