using System.Text;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A login-bonus popup that lists each card's rewards as text, one line per card, and closes on a tap anywhere.</summary>
public abstract class LoginBonusListDialogItemBase : InfoTriggerDialogItemBase
{
    /// <summary>The text view of the list inside the item template.</summary>
    public const string ListHierarchy = "RewardList";

    [NonSerialized]
    private IInfoTrigger? _record;

    /// <inheritdoc/>
    public override bool EnableTapScreenButton => true;

    /// <inheritdoc/>
    public override SoundCueInfo? OpenSE => SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);

    /// <summary>The shown text, once created.</summary>
    public string ListText { get; private set; } = string.Empty;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter) => _record = parameter?.Get<IInfoTrigger?>(InfoParamKey);

    /// <inheritdoc/>
    public override void OnCreate()
    {
        var text = new StringBuilder();
        foreach (var card in _record is null ? [] : Cards(_record))
        {
            if (text.Length > 0)
            {
                text.Append('\n');
            }

            text.AppendJoin(" / ", card.Where(item => item is not null).Select(item => item!.Amount is { } amount ? $"{item.Name}×{amount}" : item.Name));
        }

        ListText = text.ToString();
        SceneObject.FindChild(ListHierarchy)?.GetComponent<TextView>()?.Text = ListText;
    }

    /// <summary>The rewards of each card of the record, in the card's order.</summary>
    protected abstract IEnumerable<IEnumerable<IItem?>> Cards(IInfoTrigger record);
}
