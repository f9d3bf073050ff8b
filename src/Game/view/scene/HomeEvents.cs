using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View;

/// <summary>
/// What the home asks of the events, held by the feature that holds them, so the home's countdown balloon, its
/// announcement movie and its flower-stand entry need not name it.
/// </summary>
public sealed class HomeEvents
{
    /// <summary>A backstage episode's condition as the countdown reads it: one whose lock-trigger live is cleared can no longer complete.</summary>
    public required Func<StoryEventBackstageConditionMaster.Row?, StoryEventBackstageConditionState> CountdownBackstageCondition { get; init; }

    /// <summary>The new countdown announcement's movie and its sound, none when no announcement is new.</summary>
    public required Func<(string MoviePath, SoundCueInfo? Sound)?> CountdownAppealMovie { get; init; }

    /// <summary>Whether the home offers the flower-stand event's entry now.</summary>
    public required Func<bool> ShowsFlowerStandEntry { get; init; }

    /// <summary>Makes the offered flower-stand event the current one and offers its entry: the first action runs once the colours are stored, the second when the offer is closed.</summary>
    public required Action<Action, Action> OffersFlowerStandEntry { get; init; }
}
