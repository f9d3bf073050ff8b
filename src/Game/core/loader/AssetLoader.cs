namespace Tolvane.Loader;

/// <summary>The one service through which screens obtain assets by path, from built-in resources or downloaded packs.</summary>
public static partial class AssetLoader
{
}
