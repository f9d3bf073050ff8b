using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.CombinationHome;

namespace Tolvane.View.IdolCamera;

/// <summary>The idol camera's choice of its first and optional second idol, stored as the camera's own pair.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolSelect : IdolPairSelectBase
{
    /// <inheritdoc/>
    protected override SubSceneInfo SelectSubScene => SubSceneInfo.IdolCameraIdolSelect;

    /// <inheritdoc/>
    protected override GuideScene HelpGuide => GuideScene.IdolCameraIdolSelectGuide;

    /// <summary>Keeps the entry point, whose title and back the choice uses.</summary>
    public void BindEntryPoint(EntryPoint entryPoint) => BindPairEntryPoint(entryPoint);

    /// <inheritdoc/>
    protected override List<IIdol> AllIdols() => IdolCameraDM.GetAllIdol();

    /// <inheritdoc/>
    protected override (int Primary, int Secondary) CurrentPair() => (IdolCameraDM.GetPrimaryIdolId(), IdolCameraDM.GetSecondaryIdolId());

    /// <inheritdoc/>
    protected override string? ApplyButtonLabel() => IdolCameraDM.GetApplyButtonLabel();

    /// <inheritdoc/>
    protected override (string? Title, string? Detail) SceneTitle() => (IdolCameraDM.GetIdolSelectSceneTitle(), IdolCameraDM.GetIdolSelectSceneDetail());

    /// <inheritdoc/>
    protected override void StorePair(int primaryIdolId, int secondaryIdolId, Action callback) => IdolCameraDM.UpdateSelectedIdol(primaryIdolId, secondaryIdolId, callback);
}
