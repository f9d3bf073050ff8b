using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Story;

namespace Tolvane.View.InfoTrigger;

/// <summary>Where the common popups lead: every way closes all dialogs first, and stays put when its scene is not built.</summary>
/// <remarks>Main thread only.</remarks>
internal static class InfoTriggerTransitions
{
    /// <summary>Closes every dialog and runs the load, when the catalogue holds the scene.</summary>
    public static void Leave(SceneInfo scene, Action load)
    {
        if (!Transition.IsSceneBuilt(scene))
        {
            TnLogger.Warn($"The popup's way into \"{scene.Name}\" is not built; the popup stays.");
            return;
        }

        Base.CloseAll();
        load();
    }

    /// <summary>The idol's closet in one load, over her top page, both with the idol, and home below.</summary>
    public static void Closet(DM.Idol idol)
    {
        var bag = new Memory();
        bag.Set(Tolvane.View.Idol.EntryPoint.IdolKey, idol);
        Leave(SceneInfo.Idol, () => Transition.LoadSceneRemoveStack([SubSceneInfo.IdolTop, SubSceneInfo.IdolSuit], [bag, bag]));
    }

    /// <summary>
    /// The story, once its download fits on the device; its end returns to <paramref name="backTo"/> with
    /// <paramref name="backToData"/>. Too little space ends on the shortage message and loads nothing.
    /// </summary>
    public static void Story(IStoryParam story, SubSceneInfo backTo, IMemory backToData, Action? beforeStory = null) =>
        Leave(SceneInfo.Story, () => StorySubScene.OpenDownloadCapacityDialog(
            story,
            () =>
            {
                beforeStory?.Invoke();
                StorySubScene.Open(story, backTo, backToData);
            },
            null));
}
