using Tolvane.DM;
using Tolvane.View.Common.Card;

namespace Tolvane.View.StorySelect;

/// <summary>The side story's idol grid: every idol with the mark of an unread story; a tap plays her voice and opens her cards.</summary>
/// <remarks>
/// Main thread only. The layout's rows are the screen's direct children, each holding its thumbnails in order; a
/// thumbnail beyond the idols is hidden.
/// </remarks>
public sealed class SideStoryIdol : SubSceneBase
{
    private EntryPoint? _entryPoint;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        var idols = StorySelectSideDM.GetSideStoryIdolList();
        var thumbnails = SceneObject.Children.SelectMany(row => row.GetComponentsInChildren<IdolThumbnailMedium>(includeInactive: true));
        var k = 0;
        foreach (var thumbnail in thumbnails)
        {
            thumbnail.SceneObject.SetActive(k < idols.Count);
            if (k < idols.Count)
            {
                thumbnail.Setup(idols[k], OnClickIdol);
            }

            k++;
        }

        _entryPoint?.SetTitle(StoryText.Get("ui_View_StorySelect_SideStory_SideStoryIdol_1"), StoryText.Get("ui_View_StorySelect_SideStory_SideStoryIdol_2"));
    }

    /// <summary>The idol's select voice, then her card list.</summary>
    public void OnClickIdol(IIdol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        if (idol is Tolvane.DM.Idol shown && StorySelectSideDM.GetIdolSelectSystemVoiceCueInfo(shown) is { } voice)
        {
            Sound.Instance.Play(voice);
        }

        _entryPoint?.LoadSubScene(SubSceneInfo.SideStoryCard, idol, true);
    }
}
