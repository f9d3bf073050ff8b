/*
 * Checks which cache tag AsyncImage.GetProperTag gives a picture, judged by the object tree above
 * it. The constructor opens two dialogs in turn, and the tests then hang a small picture under a
 * dialog, under a front canvas or under a dialog moved elsewhere. A dialog's own AssetTag is
 * expected only while its root is the semifront or forefront canvas; otherwise the shared
 * AsyncImage tag is.
 */
using Engine;
using Engine.UI;
using Game.Tests.View.Dialog;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Widgets.Graphic;

/// <summary>The cache tag of a picture by where it lives: two dialogs open, the older covered on the semifront layer.</summary>
public sealed class AsyncImageProperTagTests : DialogTest
{
    private readonly List<string> _log = [];
    private readonly Base _covered;
    private readonly Base _top;

    public AsyncImageProperTagTests()
    {
        _covered = Base.Open(TestDialog.Template(), TestDialog.Bag(_log, "covered"));
        Host.StepFrame();
        _top = Base.Open(TestDialog.Template(), TestDialog.Bag(_log, "top"));
        Host.StepFrame();
    }

    [Fact]
    public void APictureInsideADialogOnEitherFrontLayerTakesThatDialogsTag()
    {
        // Checks the starting layout first: opening the second dialog must have left the older one
        // on the semifront canvas, or the tag checks below would cover one layer only.
        Assert.Same(SemifrontCanvas.Instance.SceneObject, _covered.SceneObject.Root);
        Assert.Same(ForefrontCanvas.Instance.SceneObject, _top.SceneObject.Root);

        Assert.Equal(_top.AssetTag, AsyncImage.GetProperTag(Picture(_top.SceneObject)));
        Assert.Equal(_covered.AssetTag, AsyncImage.GetProperTag(Picture(_covered.SceneObject)));
        Assert.NotEqual(_top.AssetTag, _covered.AssetTag);
    }

    [Fact]
    public void APictureOutsideADialogTakesTheSharedTag()
    {
        var sharedTag = Tag.GetTag(Tag.TagType.AsyncImage);

        Assert.Equal(sharedTag, AsyncImage.GetProperTag(Picture(ForefrontCanvas.Instance.Content)));

        // A dialog object moved off the front layers no longer lends its tag.
        var elsewhere = new SceneObject("Screen");
        elsewhere.AddComponent<Engine.UI.Canvas>();
        _top.SceneObject.Transform.SetParent(elsewhere.Transform, false);
        Assert.Equal(sharedTag, AsyncImage.GetProperTag(Picture(_top.SceneObject)));
    }

    /// <summary>
    /// Puts the picture two levels below the parent, so a tag can be found only by climbing past
    /// the holder.
    /// </summary>
    private static Transform Picture(SceneObject parent)
    {
        var holder = new SceneObject("Holder", parent);
        holder.AddComponent<RectTransform>();
        var picture = new SceneObject("Picture", holder);
        return picture.AddComponent<RectTransform>();
    }
}
