using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.CombinationHome;

/// <summary>The two-idol home's pair choice, stored as the favourite and the second idol.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolSelect : IdolPairSelectBase
{
    /// <inheritdoc/>
    protected override SubSceneInfo SelectSubScene => SubSceneInfo.CombinationHomeIdolSelect;

    /// <inheritdoc/>
    protected override GuideScene HelpGuide => GuideScene.CombinationHomeIdolSelectGuide;

    /// <summary>Keeps the entry point, whose title and back the choice uses.</summary>
    public void BindEntryPoint(EntryPoint entryPoint) => BindPairEntryPoint(entryPoint);

    /// <inheritdoc/>
    protected override List<IIdol> AllIdols() => CombinationHomeDM.GetAllIdol();

    /// <inheritdoc/>
    protected override (int Primary, int Secondary) CurrentPair() => (CombinationHomeDM.GetFavoriteIdolId(), CombinationHomeDM.GetSecondaryIdolId());

    /// <inheritdoc/>
    protected override string? ApplyButtonLabel() => CombinationHomeDM.GetApplyButtonLabel();

    /// <inheritdoc/>
    protected override (string? Title, string? Detail) SceneTitle() => (CombinationHomeDM.GetIdolSelectSceneTitle(), CombinationHomeDM.GetIdolSelectSceneDetail());

    /// <inheritdoc/>
    protected override void StorePair(int primaryIdolId, int secondaryIdolId, Action callback) => CombinationHomeDM.UpdateSelectedIdol(primaryIdolId, secondaryIdolId, callback);
}
