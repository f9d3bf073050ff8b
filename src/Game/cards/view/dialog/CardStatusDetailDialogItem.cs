using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.CardDetailDialogDM;

namespace Tolvane.View.Card;

/// <summary>
/// Any card of the master tables, owned or not, at its first status or at its highest, switched by two tabs: the same
/// screen as the card detail without a lock, a picture switch, lessons or a content board.
/// </summary>
/// <remarks>Main thread only. The picture is always the first step.</remarks>
public sealed class CardStatusDetailDialogItem : CardDetailDialogItem
{
    public const int InitStatusTabIndex = 0;

    public const int MaxStatusTabIndex = 1;

    public ToggleGroup? TabGroup { get; set; }

    /// <summary>The first-status and highest-status tabs, joined to the group on creation.</summary>
    public BasicToggle?[] Tabs { get; set; } = [];

    /// <summary>A bag that opens the card's status.</summary>
    public static Memory CreateCardStatusDetailParameter(int cardId)
    {
        var bag = new Memory();
        bag.Set(CardIdKey, cardId);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        CardId = parameter?.Get(CardIdKey, 0) ?? 0;
        CreateHeader();
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation([LoadAbility3Frame(), LoadBackground(BuildInfo())]);

    /// <inheritdoc/>
    public override void OnOpen() => ShowTab();

    /// <inheritdoc/>
    public override void OnClose()
    {
    }

    /// <inheritdoc/>
    protected override CardDetailDialogInfo BuildInfo() =>
        CardDetailDialogInfo.CreateCardStatusByCardMasterId(CardId, TabGroup?.ActiveToggleIndex == MaxStatusTabIndex);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (TabGroup is not { } group)
        {
            return;
        }

        foreach (var tab in Tabs.OfType<BasicToggle>())
        {
            group.Add(tab, _ => { });
        }

        group.SetActive(InitStatusTabIndex);
        group.AddEvent(_ => ShowTab());
    }

    private void ShowTab()
    {
        SetupZoom();
        var info = BuildInfo();
        Info = info;
        SetCardStepImage(new CardImage(CardId, CardImageStep.Step1));
        ShowStatus(info);
        ShowSkills(info);
    }
}
