using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.EventMap;

/// <summary>The music confirmation's board: the points owned, the mission bonus reached, and the ranking, reward and rule buttons.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventMapMusicConfirmationScoreBoard : ViewBase
{
    private EntryPoint? _entryPoint;

    public Label? OwnedEventPointLabel { get; set; }

    public Label? OwnedEventPointText { get; set; }

    public Label? BonusLabel { get; set; }

    /// <summary>The bonus; its parent shows only while a bonus is reached.</summary>
    public Label? BonusValueText { get; set; }

    public Label? NotBonusText { get; set; }

    public SimpleButton? RankingButton { get; set; }

    public SimpleButton? EventRewardButton { get; set; }

    public SimpleButton? RuleButton { get; set; }

    /// <summary>Keeps the entry point the buttons open screens on, and fills the texts afresh.</summary>
    public void Setup(EntryPoint? entryPoint)
    {
        _entryPoint = entryPoint;
        var texts = EventMapDM.GetMusicConfirmationScoreBoard();
        OwnedEventPointLabel?.Text = texts.OwnedEventPointLabel;
        OwnedEventPointText?.Text = texts.OwnedEventPoint;
        BonusLabel?.Text = texts.BonusLabel;
        BonusValueText?.Text = texts.BonusValue;
        NotBonusText?.Text = texts.NotBonus;
        var bonus = EventMapDM.GetBonusEffectValue();
        BonusValueText?.SceneObject.Parent?.SetActive(bonus > 0);
        NotBonusText?.SceneObject.SetActive(bonus < 1);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        RankingButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.LoadSubSceneIfBuilt(SubSceneInfo.EventMapRanking, null, true));
        EventRewardButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.LoadSubSceneIfBuilt(SubSceneInfo.EventMapPointReward, null, true));
        RuleButton?.AddEvent(InputEventType.OnClick, static () => FeatureProviders.OpenEventRules(EventType.Map));
    }
}
