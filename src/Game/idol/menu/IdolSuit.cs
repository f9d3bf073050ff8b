using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using CardSuit = Tolvane.DM.IdolSuitDM.CardSuit;
using TicketSuit = Tolvane.DM.IdolSuitDM.TicketSuit;

namespace Tolvane.View.Idol;

/// <summary>
/// The closet: the idol's card suits and suit items in two tabs, each with its filter; a tap on an owned suit dresses
/// her in it after the cautions it carries, one not owned shows its hint.
/// </summary>
/// <remarks>
/// Main thread only. Both lists are rebuilt on every load and the active tab's on every filter change; the marks
/// follow the current idol's card, which only a successful change moves.
/// </remarks>
public sealed partial class IdolSuit : SubSceneBase
{
    public const string CautionWideSuitKey = "CautionWideSuitKey";

    public const string CautionMissionCardUniqueSuitKey = "CautionMissionCardUniqueSuitKey";

    private EntryPoint? _entryPoint;
    private IdolSuitSelectableAdaptor<CardSuit>? _selectedBromideSuit;
    private SelectableAdaptor<TicketSuit>? _selectedTicketSuit;
    private List<IdolSuitSelectableAdaptor<CardSuit>> _bromideAdaptors = [];
    private List<SelectableAdaptor<TicketSuit>> _ticketAdaptors = [];
    private bool _enableCautionWideSuit;
    private bool _enableCautionCombinationVoiceSuit;
    private bool _isToggleBound;

    public TolvaneTileList? BromideView { get; set; }

    public TolvaneTileList? TicketView { get; set; }

    public SimpleButton? BromideFilterButton { get; set; }

    public Common.SimpleToggle? BromideFilterToggle { get; set; }

    public SimpleButton? TicketFilterButton { get; set; }

    public Common.SimpleToggle? TicketFilterToggle { get; set; }

    /// <summary>Two tabs: 0 the card suits, 1 the suit items.</summary>
    public TolvaneToggleGroup? ToggleGroup { get; set; }

    /// <summary>The group's tabs in order, joined to it when the view is made.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    /// <summary>The text shown while the suit-item list is empty.</summary>
    public SceneObject? MessageText { get; set; }

    public IReadOnlyList<IdolSuitSelectableAdaptor<CardSuit>> BromideAdaptors => _bromideAdaptors;

    public IReadOnlyList<SelectableAdaptor<TicketSuit>> TicketAdaptors => _ticketAdaptors;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The parameter of a closet opened for the idol from another scene, with the two optional cautions.</summary>
    public static IMemory CreateSubSceneParameter(DM.Idol idol, bool enableCautionWideSuit, bool enableCautionMissionCardUniqueSuit)
    {
        var parameter = new Memory();
        parameter.Set(EntryPoint.IdolKey, idol);
        parameter.Set(CautionWideSuitKey, enableCautionWideSuit);
        parameter.Set(CautionMissionCardUniqueSuitKey, enableCautionMissionCardUniqueSuit);
        return parameter;
    }

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    /// <remarks>A parameter (from another scene) names the idol and the cautions; an absent caution key reads as off.</remarks>
    /// <exception cref="InvalidCastException">The parameter is no <see cref="IMemory"/>.</exception>
    public override void Setup(object? param)
    {
        _enableCautionWideSuit = false;
        _enableCautionCombinationVoiceSuit = false;
        if ((IMemory?)param is { } parameter && _entryPoint is { } entryPoint)
        {
            _enableCautionWideSuit = parameter.Get(CautionWideSuitKey, false);
            _enableCautionCombinationVoiceSuit = parameter.Get(CautionMissionCardUniqueSuitKey, false);
            entryPoint.UpdateCurrentIdol(parameter.Get<DM.Idol>(EntryPoint.IdolKey));
            entryPoint.SetLive2DActive(true);
        }

        _entryPoint?.SetSceneTitle(LocaleDM.GetText(IdolSuitDM.TextTag, "ui_View_Idol_IdolSuit_1"), LocaleDM.GetText(IdolSuitDM.TextTag, "ui_View_Idol_IdolSuit_2"));
        if (ToggleGroup is { } tabs)
        {
            if (!_isToggleBound)
            {
                tabs.AddEvent(_ => ChangeActive());
                _isToggleBound = true;
            }

            tabs.SetActive(0);
        }
    }

    /// <inheritdoc/>
    /// <remarks>The model and background load here only when the closet opened straight from another scene.</remarks>
    public override IAsyncOperation? LoadAssets()
    {
        var needsModel = _entryPoint?.Live2DView is { ExistsIdolModel: false };
        return new MixedAsyncOperation(
        [
            BromideView?.LoadCellPrefab(AssetPath.IdolSuitCellPath, SceneObject.Transform),
            TicketView?.LoadCellPrefab(AssetPath.IdolTicketSuitCellPath, SceneObject.Transform),
            needsModel ? _entryPoint!.LoadBackgroundAssets() : null,
            needsModel ? _entryPoint!.LoadLive2DAssets() : null,
        ]);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        BromideAdapterSetting(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.SuitList));
        TicketAdapterSetting(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.TicketSuitList));
        if (_entryPoint?.Live2DView is { ExistsIdolModel: true } view)
        {
            view.PlayAsync(IdolSuitDM.GetSuitLoginVoiceMotion());
        }
    }

    /// <summary>Lists the idol's card suits by the query, keeps it, and marks the worn one (with its colour).</summary>
    public void BromideAdapterSetting(FilterSorterQuery query)
    {
        if (_entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        _bromideAdaptors = BindList<CardSuit, IdolSuitSelectableAdaptor<CardSuit>>(FilterSorterScene.SuitList, query, IdolSuitSelectableAdaptor<CardSuit>.CreateAdaptorList(IdolSuitDM.GetCardSuitList(idol.IdolId, query), OnClickCard), BromideFilterToggle, BromideView);
        _selectedBromideSuit = null;
        var baseCard = IdolSuitDM.GetBaseCardId(idol.SelectedCardId);
        if (_bromideAdaptors.Find(adaptor => adaptor.ValueObject.Card.CardId == baseCard) is { } worn)
        {
            SelectCard(worn, IdolSuitDM.IsAnothreColorSuitCard(idol.SelectedCardId));
        }
    }

    /// <summary>Lists the idol's suit items by the query, keeps it, and marks the worn one; the message shows for an empty list.</summary>
    public void TicketAdapterSetting(FilterSorterQuery query)
    {
        if (_entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        _ticketAdaptors = BindList<TicketSuit, SelectableAdaptor<TicketSuit>>(FilterSorterScene.TicketSuitList, query, SelectableAdaptor<TicketSuit>.CreateAdaptorList(IdolSuitDM.GetTicketSuitList(idol.IdolId, query), OnClickTicket), TicketFilterToggle, TicketView);
        _selectedTicketSuit = null;
        if (_ticketAdaptors.Find(adaptor => adaptor.ValueObject.Card.CardId == idol.SelectedCardId) is { } worn)
        {
            SelectTicket(worn);
        }

        MessageText?.SetActive(_ticketAdaptors.Count == 0);
    }

    /// <summary>Shows the active tab's list and filter button.</summary>
    public void ChangeActive()
    {
        var isCards = (ToggleGroup?.ActiveToggleIndex ?? 0) == 0;
        BromideView?.SceneObject.SetActive(isCards);
        BromideFilterButton?.SceneObject.SetActive(isCards);
        TicketView?.SceneObject.SetActive(!isCards);
        TicketFilterButton?.SceneObject.SetActive(!isCards);
    }

    public void SelectCard(IdolSuitSelectableAdaptor<CardSuit> adaptor, bool isAnothreColorSuit)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        _selectedBromideSuit?.SetSelectedMarkWithSelectedAnotherColorSuit(false, false);
        adaptor.SetSelectedMarkWithSelectedAnotherColorSuit(true, isAnothreColorSuit);
        _selectedBromideSuit = adaptor;
    }

    public void SelectTicket(SelectableAdaptor<TicketSuit> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        _selectedTicketSuit?.SetSelectedMark(false);
        adaptor.SetSelectedMark(true);
        _selectedTicketSuit = adaptor;
    }

    /// <summary>A card suit: its hint when not owned, else the colour choice when its alternate colour is owned, else the change.</summary>
    public void OnClickCard(IAdaptor adaptor)
    {
        if (adaptor is not IdolSuitSelectableAdaptor<CardSuit> { ValueObject: var suit } card || _entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        if (!suit.Owned)
        {
            MessageDialog.Open(IdolSuitDM.HintTitle, suit.Hint);
            return;
        }

        if (!suit.OwnedAnotherColor)
        {
            ApplyCardSuit(card, suit.Card.CardId);
            return;
        }

        CommonDialog.Open(AssetPath.IdolSuitSelectDialogItemPath, IdolSuitSelectDialogItem.CreateParameter(IdolSuitDM.GetRelatedCardIdList(suit.Card.CardId), idol.SelectedCardId), (button, bag) =>
        {
            if (button == CommonDialog.ButtonType.Yes && bag?.Get<int>(IdolSuitSelectDialogItem.SelectedCardIdKey) is { } chosen && chosen != _entryPoint?.CurrentIdol?.SelectedCardId)
            {
                ApplyCardSuit(card, chosen);
            }
        });
    }

    /// <summary>A suit item: its hint when not held, else the change; the worn card suit loses its mark but keeps its colour's icon.</summary>
    public void OnClickTicket(IAdaptor adaptor)
    {
        if (adaptor is not SelectableAdaptor<TicketSuit> { ValueObject: var suit } ticket)
        {
            return;
        }

        if (!suit.Owned)
        {
            MessageDialog.Open(IdolSuitDM.HintTitle, suit.Hint);
            return;
        }

        _entryPoint?.Live2DView?.StopIdleMotionScheduler();
        if (_selectedBromideSuit is { SelectedMark: true } worn)
        {
            worn.SetSelectedMark(false);
        }

        SelectTicket(ticket);
        CheckCautionChangeLive2DSuit(suit.Card.CardId);
    }

    public void ApplyCardSuit(IdolSuitSelectableAdaptor<CardSuit> adaptor, int cardId)
    {
        _entryPoint?.Live2DView?.StopIdleMotionScheduler();
        if (_selectedTicketSuit is { SelectedMark: true } worn)
        {
            worn.SetSelectedMark(false);
        }

        SelectCard(adaptor, IdolSuitDM.IsAnothreColorSuitCard(cardId));
        CheckCautionChangeLive2DSuit(cardId);
    }

    public void OnClickBromideFilterButton() => OpenFilter(FilterSorterScene.SuitList);

    public void OnClickTicketFilterButton() => OpenFilter(FilterSorterScene.TicketSuitList);

    /// <summary>A filter's answer: when it asks to filter, the active tab's list is rebuilt by the returned query.</summary>
    public void FilterCallback(IMemory? parameter)
    {
        if (parameter is null || !parameter.Get(FilterDialogItem.ShouldFilterParamKey, false) || !parameter.TryGet<FilterSorterQuery>(FilterDialogItem.QueryParamKey, out var query))
        {
            return;
        }

        if ((ToggleGroup?.ActiveToggleIndex ?? 0) != 0)
        {
            TicketAdapterSetting(query);
        }
        else
        {
            BromideAdapterSetting(query);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        BromideFilterButton?.AddEvent(InputEventType.OnClick, OnClickBromideFilterButton);
        TicketFilterButton?.AddEvent(InputEventType.OnClick, OnClickTicketFilterButton);
        ToggleGroup?.AddClickable(Tabs);
        ChangeActive();
        base.OnAwake();
    }

    // The query is kept for the next visit, its toggle shows whether it filters, and the rows go to the list.
    private static List<TAdaptor> BindList<T, TAdaptor>(FilterSorterScene scene, FilterSorterQuery query, List<TAdaptor> adaptors, Common.SimpleToggle? toggle, TolvaneTileList? view)
        where TAdaptor : CellAdaptor<T>
    {
        FilterSorterDM.SaveFilterSorterQuery(scene, query);
        toggle?.IsOn = FilterSorterDM.CheckFiltering(scene, query);
        view?.BindAdaptors<T>([.. adaptors]);
        return adaptors;
    }

    private void OpenFilter(FilterSorterScene scene) => FilterDialogItem.OpenDialog(FilterDialogItem.CreateParameter(scene), FilterCallback);
}
