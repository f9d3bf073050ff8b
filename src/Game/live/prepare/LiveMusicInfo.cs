using Engine;
using Engine.UI;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.View.LivePrepare;

/// <summary>The panel beside the song list: the focused song's jacket, bonus, event mark and card-ability marks.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveMusicInfo : ViewBase
{
    public Jacket? Jacket { get; set; }

    public SceneObject? BonusIcon { get; set; }

    public Label? BonusLabel { get; set; }

    public SceneObject? EventIcon { get; set; }

    /// <summary>Element i stands for card ability i + 1.</summary>
    public SceneObject?[] CardAbilityTypes { get; set; } = [];

    /// <summary>Shows the song focused at <paramref name="currentLiveIndex"/>.</summary>
    public void Apply(int currentLiveIndex, UserLive userLive, LiveDifficulty difficulty)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        _ = currentLiveIndex;
        _ = difficulty;
        EventIcon?.SetActive(userLive.Category == LiveCategory.EventRally);
        BonusIcon?.SetActive(!string.IsNullOrEmpty(userLive.LiveBonus));
        BonusLabel?.Text = userLive.LiveBonus ?? string.Empty;
        for (var i = 0; i < CardAbilityTypes.Length; i++)
        {
            CardAbilityTypes[i]?.SetActive(userLive.Ability is { } ability && (int)ability == i + 1);
        }

        Jacket?.ApplyImagePath(userLive.JacketImageAssetPath);
    }

    public void OnFocusCell() => Jacket?.OnFocusCell();

    public void Selected() => Jacket?.PlayEffect();
}
