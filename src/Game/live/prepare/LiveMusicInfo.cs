using Engine;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.DM;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.View.LivePrepare;

/// <summary>The panel beside the song list: the focused song's jacket, bonus, event mark, card-ability marks, achievement ranks and combo badges.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveMusicInfo : ViewBase
{
    public Jacket? Jacket { get; set; }

    public SceneObject? BonusIcon { get; set; }

    public Label? BonusLabel { get; set; }

    public SceneObject? EventIcon { get; set; }

    /// <summary>Element i stands for card ability i + 1.</summary>
    public SceneObject?[] CardAbilityTypes { get; set; } = [];

    public Image? FullComboBadge { get; set; }

    public Image? PerfectComboBadge { get; set; }

    /// <summary>Element i is lit when exactly i + 1 high-score stages are achieved.</summary>
    public SceneObject?[] HighScoreRank { get; set; } = [];

    public SceneObject?[] MaxComboRank { get; set; } = [];

    public SceneObject?[] ClearRank { get; set; } = [];

    /// <summary>Shows the song focused at <paramref name="currentLiveIndex"/>.</summary>
    public void Apply(int currentLiveIndex, LiveSelectDM.UserLive userLive, LiveDifficulty difficulty)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        _ = difficulty;
        EventIcon?.SetActive(userLive.Category == LiveCategory.EventRally);
        BonusIcon?.SetActive(!string.IsNullOrEmpty(userLive.LiveBonus));
        BonusLabel?.Text = userLive.LiveBonus ?? string.Empty;
        for (var i = 0; i < CardAbilityTypes.Length; i++)
        {
            CardAbilityTypes[i]?.SetActive(userLive.Ability is { } ability && (int)ability == i + 1);
        }

        Jacket?.ApplyImagePath(userLive.JacketImageAssetPath);

        // The list's states were made for the selected difficulty.
        var achievement = AchievementInfo.GetAchivementInfo(currentLiveIndex);
        Light(HighScoreRank, achievement.HighScoreAchievements);
        Light(MaxComboRank, achievement.MaxComboAchievements);
        Light(ClearRank, achievement.ClearCountAchievements);
        PerfectComboBadge?.SceneObject.SetActive(achievement.IsPerfectCombo);
        FullComboBadge?.SceneObject.SetActive(achievement.IsFullCombo && !achievement.IsPerfectCombo);
    }

    public void OnFocusCell() => Jacket?.OnFocusCell();

    public void Selected() => Jacket?.PlayEffect();

    /// <summary>Lights the element of the number of achieved stages only; none for none.</summary>
    private static void Light(SceneObject?[] rank, List<LiveAchievement> achievements)
    {
        var achieved = 0;
        foreach (var achievement in achievements)
        {
            achieved += achievement.IsAchieved ? 1 : 0;
        }

        for (var i = 0; i < rank.Length; i++)
        {
            rank[i]?.SetActive(i == achieved - 1);
        }
    }
}
