namespace Tolvane.View;

/// <summary>
/// What the home reads and marks of the missions, held by the feature that holds them, so the home's sub-menu and
/// vertical touch screen need not name it.
/// </summary>
public sealed class HomeMissions
{
    /// <summary>Clears the vertical touch screen's beginner mission, once, then calls the given done-callback.</summary>
    public required Action<Action> ClearIdolTouchZoom { get; init; }

    /// <summary>Whether a panel mission's reward waits to be received.</summary>
    public required Func<bool> ExistsRewardPanelMission { get; init; }

    /// <summary>The count of unread missions over every category.</summary>
    public required Func<int> UnreadAllMissionCount { get; init; }
}
