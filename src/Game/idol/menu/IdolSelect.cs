using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Card;

namespace Tolvane.View.Idol;

/// <summary>The idol list, the scene's first screen: every idol as a medium thumbnail, one child of the screen per idol group.</summary>
/// <remarks>
/// Main thread only. The layout holds one child per group in group order, with no more thumbnails under a child than
/// the group has idols; more fail with an index error. The list is rebuilt on every set-up.
/// </remarks>
public sealed class IdolSelect : SubSceneBase
{
    private EntryPoint? _entryPoint;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    /// <remarks>The parameter is not used.</remarks>
    public override void Setup(object? param)
    {
        _entryPoint?.SetSceneTitle(LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_IdolSelect_1"), LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_IdolSelect_2"));
        var groups = Enum.GetValues<IdolGroup>();
        var idols = IdolTopDM.GetAllGroupIdols();
        for (var k = 0; k < SceneObject.Children.Count; k++)
        {
            var group = idols[groups[k]];
            var thumbnails = SceneObject.GetChild(k).GetComponentsInChildren<IdolThumbnailMedium>(true);
            for (var j = 0; j < thumbnails.Count; j++)
            {
                thumbnails[j].Setup(group[j], OnClickIdol, true);
            }
        }
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        _entryPoint?.BgController?.LoadBackground(IdolTopDM.GetBackgroundImageAssetTheme(), texture => _entryPoint.ChangeBackgroundImage(texture));

    /// <summary>The idol becomes the current one, says her thumbnail line, and her top page opens.</summary>
    public void OnClickIdol(IIdol idol)
    {
        if (idol is not DM.Idol chosen || _entryPoint is not { } entryPoint)
        {
            return;
        }

        entryPoint.UpdateCurrentIdol(chosen);
        Sound.Instance.Play(IdolTopDM.GetIdolSelectSystemVoiceCueInfo(chosen.IdolId));
        entryPoint.LoadSubScene(SubSceneInfo.IdolTop, null, true);
    }
}
