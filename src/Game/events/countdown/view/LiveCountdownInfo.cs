using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.LiveCountdown;

/// <summary>The closing panel: how many played, and the player's and everyone's collect-item totals.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveCountdownInfo : ViewBase
{
    public Label? PlayerCount { get; set; }

    public Label? SelfItemText { get; set; }

    public Label? SelfItemCount { get; set; }

    public Label? AllItemText { get; set; }

    public Label? AllItemCount { get; set; }

    /// <exception cref="NotImplementedException">The list does not hold exactly one collect item: the panel has room for one.</exception>
    public void Setup(int playerCount, IReadOnlyList<LiveSelectDM.CollectItemCount> collectItemCountList)
    {
        ArgumentNullException.ThrowIfNull(collectItemCountList);
        if (collectItemCountList.Count != 1)
        {
            throw new NotImplementedException($"The closing panel shows one collect item, not {collectItemCountList.Count}.");
        }

        var item = collectItemCountList[0];
        PlayerCount?.Text = Text("ui_event_countdown_player_count_2", playerCount);
        SelfItemText?.Text = Text("ui_event_countdown_player_count_5", item.Name);
        SelfItemCount?.Text = item.SelfTotalCountText;
        AllItemText?.Text = Text("ui_event_countdown_player_count_6", item.Name);
        AllItemCount?.Text = item.AllCountText;
    }

    private static string Text(string key, object? arg) => LocaleDM.GetText(LiveCountdownSelectDM.TextTag, key, arg) ?? string.Empty;
}
