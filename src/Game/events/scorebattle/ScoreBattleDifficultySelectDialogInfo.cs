using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The difficulty dialog of a round: one line per difficulty of its live, easiest first.</summary>
public sealed class ScoreBattleDifficultySelectDialogInfo
{
    public ScoreBattleDifficultySelectDialogInfo(LiveSelectDM.UserLive userLive)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        var settings = LiveDifficultySettingMaster.Select(string.Empty).ToDictionary(setting => setting.Difficulty);
        DialogTitle = ScoreBattleDM.Text("ui_event_score_battle_difficulty_select_dialog_title");
        // A difficulty without its setting row has no name to show, so no line.
        DifficultyText =
        [
            .. userLive.Difficulties.OrderBy(entry => entry.Key)
                .Where(entry => settings.ContainsKey(entry.Key))
                .Select(entry => ScoreBattleDM.Text("ui_event_score_battle_difficulty_select_dialog_difficulty_text", settings[entry.Key].DifficultyName, entry.Value.DifficultyLevel)),
        ];
        UserLive = userLive;
    }

    public string DialogTitle { get; }

    public string[] DifficultyText { get; }

    public LiveSelectDM.UserLive UserLive { get; }
}
