using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePrepare;

namespace Tolvane.View.EventMap;

/// <summary>
/// The live the music confirmation shows: its place in the set list (or the EX label), the song's name and attribute,
/// the event's bonus ability and the best clear badge of the chosen difficulty.
/// </summary>
/// <remarks>Main thread only. The song's name is the base view's text.</remarks>
public class EventMapLiveMusicSelectedCell : LiveMusicCellView
{
    public SceneObject? LabelImage { get; set; }

    public SceneObject? ExLabelImage { get; set; }

    public Label? LabelText { get; set; }

    public AbilityIcon? AbilityIcon { get; set; }

    public GraphicGroup? GraphicGroup { get; set; }

    /// <summary>The live shown; none when the current live has no row.</summary>
    public LiveSelectDM.UserLive? Music { get; private set; }

    /// <inheritdoc/>
    /// <remarks>The map opens a live with its stage: a live shown here is always playable.</remarks>
    public override bool IsUnlock(LiveSelectDM.UserLive music) => true;

    /// <summary>Shows the live, or clears the cell without one; the badges follow the difficulty either way.</summary>
    public virtual void Setup(LiveSelectDM.UserLive? live, LiveDifficulty difficulty)
    {
        Music = live;
        Text?.Text = live?.Name ?? string.Empty;
        UpdateAttribute(live?.Attribute);
        if (live is not null)
        {
            AbilityIcon?.Setup(EventMapDM.GetBonusAbilityType());
            var ex = EventMapDM.IsExtraStage();
            LabelImage?.SetActive(!ex);
            ExLabelImage?.SetActive(ex);
            LabelText?.Text = EventMapDM.GetMusicConfirmationCellInfo().LabelText;
        }
        else
        {
            AbilityIcon?.Setup(null);
            GraphicGroup?.ResetColor();
        }

        UpdateBadge(difficulty);
    }

    /// <summary>At most one badge for the difficulty: perfect combo, else full combo, else cleared; none without a live.</summary>
    public void UpdateBadge(LiveDifficulty difficulty) => SetBadges(Music, difficulty);
}
