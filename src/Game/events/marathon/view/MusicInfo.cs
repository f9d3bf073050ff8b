using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;

namespace Tolvane.View.LiveEvent;

/// <summary>The music select's panel of the next live: its jacket, its event point bonus, its card ability, and its details and clear rewards behind two buttons.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class MusicInfo : ViewBase
{
    public SimpleButton? InfoButton { get; set; }

    public SimpleButton? RewardButton { get; set; }

    public SceneObject? BonusIcon { get; set; }

    public TextView? BonusLabel { get; set; }

    /// <summary>Element i stands for card ability i + 1.</summary>
    public SceneObject?[] CardAbilityTypes { get; set; } = [];

    public Jacket? Jacket { get; set; }

    public RawImage? ActAbility { get; set; }

    /// <summary>Shows the next live.</summary>
    public void Setup()
    {
        var live = LiveEventDM.GetNextLive();
        var bonus = live.LiveBonus ?? string.Empty;
        BonusIcon?.SetActive(bonus.Length > 0);
        BonusLabel?.Text = bonus;
        foreach (var mark in CardAbilityTypes)
        {
            mark?.SetActive(false);
        }

        switch (live.Ability)
        {
            case CardAbilityType.Ability1:
                Mark(0);
                break;
            case CardAbilityType.Ability2:
                Mark(1);
                break;
            case CardAbilityType.Ability3:
                AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityIconAssetPath, texture =>
                {
                    ActAbility?.Texture = texture;
                    Mark(2);
                });
                break;
        }

        ClearJacket();
        Jacket?.ApplyImagePath(live.JacketImageAssetPath);
    }

    /// <summary>Forgets the jacket's path, so the next set-up loads it again.</summary>
    public void ClearJacket() => Jacket?.ClearImagePath();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        InfoButton?.AddEvent(InputEventType.OnClick, static () => CommonDialog.Open(AssetPath.LiveInfoDialogItemPath, LiveInfoDialogItem.CreateParameter(LiveEventDM.GetNextLive())));
        RewardButton?.AddEvent(InputEventType.OnClick, static () =>
            CommonDialog.Open(AssetPath.LiveRewardDialogItemPath, LiveRewardDialogItem.CreateParameter(LiveEventDM.GetNextLive(), LiveEventDM.GetEventDifficulty())));
    }

    private void Mark(int index)
    {
        if (index < CardAbilityTypes.Length)
        {
            CardAbilityTypes[index]?.SetActive(true);
        }
    }
}
