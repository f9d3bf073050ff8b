using Engine.UI;
using Sulvex.Components;
using Mirrane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>
/// The entry dialogs' common part: the record's description, the rule button with the event's notice, and the reward
/// button, which opens the rank rewards while the event has not ended (so after the close as well).
/// </summary>
/// <typeparam name="TInfo">The dialog's record.</typeparam>
/// <remarks>Main thread only.</remarks>
public abstract class ScoreBattleEntryDialogItemBase<TInfo> : CommonDialogItemBase
    where TInfo : class
{
    public const string ValueObjectKey = "ValueObjectKey";

    public Label? DescriptionText { get; set; }

    public SimpleButton? RuleButton { get; set; }

    public SimpleButton? RewardButton { get; set; }

    /// <summary>The record read from the bag; none before the set-up.</summary>
    public TInfo? Info { get; private set; }

    /// <summary>A bag holding the record.</summary>
    public static IMemory CreateParameter(TInfo info)
    {
        var bag = new Memory();
        bag.Set(ValueObjectKey, info);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        Info = parameter?.Get<TInfo?>(ValueObjectKey);
        DescriptionText?.Text = Info is { } info ? Describe(info) : string.Empty;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        RuleButton?.AddEvent(InputEventType.OnClick, LiveScoreBattleUtil.OpenRuleNotice);
        RewardButton?.AddEvent(InputEventType.OnClick, static () => ScoreBattleDM.CheckPeriod(static () => Transition.LoadScene(SubSceneInfo.LiveScoreBattleReward, null), LiveScoreBattleUtil.OpenCommonErrorDialog));
    }

    /// <summary>The record's description.</summary>
    protected abstract string Describe(TInfo info);
}
