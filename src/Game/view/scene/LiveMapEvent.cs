using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.View;

/// <summary>
/// What the live reads of the current map event and tells it on a cleared map live, held by the feature that holds
/// the map event, so the live's select, play and result need not name it.
/// </summary>
public sealed class LiveMapEvent
{
    /// <summary>The current map event's id; none when no map event has started.</summary>
    public required Func<int?> CurrentEventId { get; init; }

    /// <summary>The stage whose set list the next live belongs to.</summary>
    public required Func<int> CurrentStageNo { get; init; }

    /// <summary>The maximum HP of a live of the current stage.</summary>
    public required Func<int> HpMax { get; init; }

    /// <summary>Whether the current stage is the EX stage.</summary>
    public required Func<bool> IsExtraStage { get; init; }

    /// <summary>The card ability the map event favours while it is open; none when it is not open or favours none.</summary>
    public required Func<CardAbilityType?> OpenBonusAbility { get; init; }

    /// <summary>Takes in a cleared map live against the user model from before its answer: the stages it unlocked and the EX live's dialog.</summary>
    public required Action<UserModel> TakeFinish { get; init; }

    /// <summary>Whether the current map event is closed but not yet ended: its results are being settled.</summary>
    public required Func<bool> IsClosed { get; init; }

    /// <summary>Whether the current map event is open for play: started and not yet closed.</summary>
    public required Func<bool> IsOpen { get; init; }

    /// <summary>Whether no set list continues: no stage is in play or no stage is current; false without an event.</summary>
    public required Func<bool> IsSetListFinished { get; init; }
}
