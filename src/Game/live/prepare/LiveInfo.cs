/*
 * Fills a song header from one LiveSelectDM record. The public Setup overloads differ in how they
 * look the record up, by live id alone or by id and category, and all end in Show, which writes it
 * to whichever parts are bound.
 */
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePrepare;

/// <summary>The compact song header: name, attribute, difficulty, card ability and live bonus.</summary>
/// <remarks>Main thread only.</remarks>
public class LiveInfo : ViewBase
{
    public Label? LiveName { get; set; }

    public AttributeIcon? AttributeIcon { get; set; }

    public DifficultyIcon? DifficultyIcon { get; set; }

    public AbilityIcon? AbilityIcon { get; set; }

    public LiveBonus? LiveBonus { get; set; }

    public virtual LiveSelectDM.LiveInfo GetLiveInfo(int liveId) => LiveSelectDM.GetLiveInfo(liveId);

    public virtual LiveSelectDM.LiveInfo GetLiveInfo(int liveId, LiveCategory category) => LiveSelectDM.GetLiveInfo(liveId, category);

    public void Setup(int liveId, LiveDifficulty difficulty) => Show(GetLiveInfo(liveId), difficulty);

    /// <summary>The header without a difficulty.</summary>
    public void Setup(int liveId)
    {
        // Switched off before the shared path runs, and nothing in this class switches it on
        // again. Easy only fills the parameter that path needs.
        DifficultyIcon?.SceneObject.SetActive(false);
        Setup(liveId, LiveDifficulty.Easy);
    }

    public void Setup(int liveId, LiveDifficulty difficulty, LiveCategory category) => Show(GetLiveInfo(liveId, category), difficulty);

    private void Show(LiveSelectDM.LiveInfo info, LiveDifficulty difficulty)
    {
        // A missing name clears the label, so a header set up again does not keep the previous
        // song's name.
        LiveName?.Text = info.Name ?? string.Empty;
        AttributeIcon?.Setup(info.Attribute);
        DifficultyIcon?.Setup(difficulty);
        AbilityIcon?.Setup(info.Ability);
        LiveBonus?.Setup(info.Bonus);
    }
}
