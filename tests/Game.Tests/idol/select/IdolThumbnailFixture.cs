/*
 * Builds thumbnails without a prefab: Child makes a named node under a parent, and Thumbnail hangs
 * the components on such nodes and assigns them to the view's fields. The caller decides when the
 * parent becomes active.
 */
using Engine;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Common.Idol;

namespace Game.Tests.Idol.Select;

/// <summary>Idol picker thumbnails as the scene lays them out: the button, both pictures, the marks and the name.</summary>
internal static class IdolThumbnailFixture
{
    /// <summary>A thumbnail of kind <typeparamref name="T"/> under <paramref name="parent"/>.</summary>
    public static T Thumbnail<T>(SceneObject parent, int index)
        where T : IdolSelectThumbnailBase, new()
    {
        var node = Child(parent, $"Thumbnail{index}");
        var button = node.AddComponent<SimpleButton>();
        var nameNode = Child(node, "Name");
        var view = node.AddComponent<T>();
        view.Image = Child(node, "Image").AddComponent<RawImage>();
        view.SelectedImage = Child(node, "SelectedImage").AddComponent<RawImage>();
        view.SelectedNode1 = Child(node, "SelectedNode1");
        view.NameText = nameNode.AddComponent<LocalizedText>();
        view.NameTextStyle = nameNode.AddComponent<TextStyle>();
        view.Button = button;
        // Only the pair picker's thumbnail has a second selection node and a favourite icon; for
        // another T these nodes are not created, and the shared fields above are enough.
        if (view is IdolDoubleSelectThumbnail pair)
        {
            pair.SelectedNode2 = Child(node, "SelectedNode2");
            pair.FavoriteIcon = Child(node, "FavoriteIcon").AddComponent<RawImage>();
        }

        return view;
    }

    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
