using Engine;
using Engine.UI;

namespace Game.Tests.Missions;

/// <summary>The parts the missions' view tests build their views of: children with rectangles, and the item pictures the cells load.</summary>
internal static class MissionViewParts
{
    /// <summary>Installs the coin's picture and the default item background, which the mission tables' rewards show.</summary>
    public static void InstallItemPictures() =>
        Game.Tests.Live.Play.InstalledPictures.Install(source => ContentBuilder.Packs.DemoAssets.WriteItemPictures(source, ["item/sns_coin", Tolvane.DM.Dbapi.Constant.ItemDefaultThumbnailBackgroundAssetPath]));

    /// <summary>A child with a rectangle, holding the component.</summary>
    public static T Child<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<RectTransform>();
        return node.AddComponent<T>();
    }

    /// <summary>An inactive root with a rectangle, for a view built before it wakes.</summary>
    public static SceneObject Root(string name)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        return root;
    }
}
