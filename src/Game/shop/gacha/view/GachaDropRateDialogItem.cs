/*
 * Takes a gacha group from the dialog's parameter, asks GachaTopDM for rows describing its rules
 * and rates, and feeds them to one vertical list. Setup reads the group and its rules, and OnOpen
 * shows the active tab; the rate rows are built only when their tab is first shown. A tab change
 * or an idol click ends in OnActiveTabChanged, which picks the entries and refills the list. The
 * list then calls back per cell, and the cell's index finds its entry in the tab held by
 * _currentTab, so cells and entries must stay in the same order.
 */
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using Cell = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell;
using CellRateType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellRateType;
using CellType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellType;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Tolvane.View.Gacha;

/// <summary>
/// The rules and drop rates of one gacha group in three tabs, each one list of differing rows. A section's idol row
/// filters it to one idol and rebuilds the tab; leaving a tab with a choice made clears every choice.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class GachaDropRateDialogItem : CommonDialogItemBase
{
    /// <summary>
    /// CreateParameter stores the group under this key and Setup reads it back, so both sides must
    /// use the same one.
    /// </summary>
    public const string GachaDropParamKey = "GachaDropKey";

#pragma warning disable CS0649 // Set by the template.
    private TolvaneToggleGroup? _tabGroup;
    /// <summary>
    /// The order here must match GachaRateCategory, because the active toggle's index is compared
    /// with and switched on as that enum's value.
    /// </summary>
    private BasicToggle[] _tabs = [];
    private Engine.SceneObject? _tab3NoneObject;
    private VariableListVertical? _variableListVertical;
    private VariableListCell? _cardDropRateTemplate;
    private VariableListCell? _descriptionTemplate;
    private VariableListCell? _idolFilterTemplate;
    private VariableListCell? _listTitleTemplate;
    private VariableListCell? _listTopTemplate;
    private VariableListCell? _noFrameListTopTemplate;
    private VariableListCell? _spaceTemplate;
    private VariableListCell? _titleTemplate;
#pragma warning restore CS0649

    /// <summary>
    /// The tab last shown, not the toggle now pressed. The two differ between a toggle change and
    /// the end of its handler, which is how OnActiveTabChanged notices that a tab is being left.
    /// </summary>
    [NonSerialized]
    private GachaRateCategory _currentTab = GachaRateCategory.TextTab;

    [NonSerialized]
    private GachaGroup? _gachaGroup;

    /// <summary>
    /// Needed along with the group before any tab is filled; with either one null,
    /// OnActiveTabChanged returns early.
    /// </summary>
    [NonSerialized]
    private GachaTopDM.GachaSpecialDropRateFlag? _gachaSpecialDropRateFlag;

    [NonSerialized]
    private GachaTopDM.GachaDropDescription? _gachaDropDescription;

    /// <summary>
    /// Null means the rows must be built at the next show of the tab; otherwise they are reused as
    /// they are, with the filter they were built with.
    /// </summary>
    [NonSerialized]
    private GachaTopDM.GachaNormalDropRateList? _normalRateList;

    [NonSerialized]
    private GachaTopDM.GachaSpecialDropRateList? _specialRateList;

    /// <summary>
    /// Holds at most one idol per rate type, and no entry when a section shows all idols. Both rate
    /// tabs share it, so choices made on one must be cleared before the other is built.
    /// </summary>
    [NonSerialized]
    private Dictionary<CellRateType, int> _filterIdolIdByRateType = [];

    /// <summary>The tabs, by toggle index.</summary>
    public enum GachaRateCategory
    {
        TextTab = 0,
        NormalRateTab = 1,
        SpecialRateTab = 2,
    }

    public override Attr Attribute => Attr.HorizonLarge | Attr.YesButton;

    public override string? Title => GachaTopDM.GetGachaDropRateDialogTitleText();

    public TolvaneToggleGroup? TabGroup => _tabGroup;

    public Engine.SceneObject? Tab3NoneObject => _tab3NoneObject;

    public VariableListVertical? VariableListVertical => _variableListVertical;

    public GachaRateCategory CurrentTab => _currentTab;

    public GachaGroup? GachaGroup => _gachaGroup;

    /// <summary>The idol chosen per section of the open dialog.</summary>
    public IReadOnlyDictionary<CellRateType, int> FilterIdolIdByRateType => _filterIdolIdByRateType;

    /// <summary>The entries of the tab shown; empty before set-up.</summary>
    public IReadOnlyList<Cell> CurrentEntries => Entries();

    /// <summary>
    /// Packs the group into the parameter that Setup expects; a null group throws here instead of
    /// opening an empty dialog.
    /// </summary>
    public static IMemory CreateParameter(GachaGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var bag = new Memory();
        bag.Set(GachaDropParamKey, group);
        return bag;
    }

    /// <exception cref="InvalidOperationException">No stored group has the record's id.</exception>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _gachaGroup = parameter?.Get<GachaGroup?>(GachaDropParamKey);
        if (_gachaGroup is { } group)
        {
            // The flags come first because the rules text is built from them, and the special
            // rates need them later.
            _gachaSpecialDropRateFlag = GachaTopDM.GetGachaSpecialDropRateFlag(group);
            _gachaDropDescription = GachaTopDM.GetGachaDropDescription(group, _gachaSpecialDropRateFlag);
        }

        // Drops rows built for an earlier group, so that each rate tab is built again from the new
        // one when it is first shown.
        _normalRateList = null;
        _specialRateList = null;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        OnActiveTabChanged(0);
    }

    /// <summary>
    /// Empties only the list's cells; the fetched rows stay in their fields until Setup replaces or
    /// drops them.
    /// </summary>
    public override void OnClose() => _variableListVertical?.ClearAllCells();

    protected override void OnAwake()
    {
        base.OnAwake();
        // The rules tab starts on; the change handler joins after, so the start raises nothing.
        if (_tabGroup is { } group)
        {
            group.AddClickable(_tabs);
            group.SetActive(0);
            group.AddEvent(_ => OnActiveTabChanged(0));
        }

        if (_variableListVertical is { } list)
        {
            list.AddUpdateCellEvent(UpdateCell);
            list.AddUpdateCellSizeEvent(UpdateCellSize);
        }

        _filterIdolIdByRateType = [];
    }

    /// <summary>
    /// Falls back to the rules tab when there is no toggle group.
    /// </summary>
    private int ActiveIndex => _tabGroup?.ActiveToggleIndex ?? 0;

    /// <summary>Shows the active tab's list, building it on first show, and scrolls to <paramref name="index"/>.</summary>
    private void OnActiveTabChanged(int index)
    {
        var active = ActiveIndex;
        // A click inside a tab also comes through here, but then both values are equal and the
        // choices survive. With idol 5 chosen on tab 1 and toggle 2 pressed, 1 differs from 2, so
        // the choice is cleared and the normal rows are dropped. The other rate tab's rows need no
        // reset, having been built or left without a choice.
        if ((int)_currentTab != active && _filterIdolIdByRateType.Count > 0)
        {
            _filterIdolIdByRateType.Clear();
            if (_currentTab == GachaRateCategory.SpecialRateTab)
            {
                _specialRateList = null;
            }
            else if (_currentTab == GachaRateCategory.NormalRateTab)
            {
                _normalRateList = null;
            }
        }

        // Hidden for every tab first; only the special rate tab turns it on again, when it has no
        // rows.
        _tab3NoneObject?.SetActive(false);
        if (_gachaGroup is not { } group || _gachaSpecialDropRateFlag is not { } flags)
        {
            return;
        }

        switch (active)
        {
            case 0:
                // Set before the list is refilled, because the cell callbacks find their entries
                // through _currentTab and would otherwise bind rows of the tab just left.
                _currentTab = GachaRateCategory.TextTab;
                ResetVariableList(_gachaDropDescription?.CellList ?? [], index);
                break;
            case 1:
                _currentTab = GachaRateCategory.NormalRateTab;
                // Built only when null. A changed filter therefore has no effect here unless the
                // rows were rebuilt or dropped beforehand.
                _normalRateList ??= GachaTopDM.GetGachaNormalDropRateList(group, _filterIdolIdByRateType);
                ResetVariableList(_normalRateList.CellList, index);
                break;
            case 2:
                _currentTab = GachaRateCategory.SpecialRateTab;
                _specialRateList ??= GachaTopDM.GetGachaSpecialDropRateList(group, flags, _filterIdolIdByRateType);
                ResetVariableList(_specialRateList.CellList, index);
                _tab3NoneObject?.SetActive(_specialRateList.CellList.Count == 0);
                break;
        }
    }

    // The last entry, the gap a list ends with, is not shown.
    private void ResetVariableList(List<Cell> entries, int index)
    {
        if (_variableListVertical is not { } list)
        {
            return;
        }

        list.ClearAllCells();
        foreach (var entry in entries)
        {
            // An entry without a template adds no cell. Cells are matched to entries by index, so
            // every later row would then bind to the entry before its own; a new cell type needs a
            // template in Template.
            if (Template(entry.Type) is { } template)
            {
                list.AddCell(template);
            }
        }

        if (list.Model.Count() > 0)
        {
            // Only the cell goes, the entry stays in the data: five entries give five cells, and
            // removing index 4 leaves cells 0 to 3.
            list.RemoveCell(list.Model.Count() - 1);
        }

        list.FillCells();
        // The refresh and the jump wait for a later frame, after the filled cells have been
        // placed. The index is 0 for a tab change and the filter row's own index after an idol
        // click, which keeps that row in view.
        Scheduler.DelayFrame(
            () =>
            {
                list.RefreshCells(false);
                list.JumpByIndex(index, 0f);
            },
            Scheduler.WorkerLifeTime.Default);
    }

    private VariableListCell? Template(CellType type) => type switch
    {
        CellType.Title => _titleTemplate,
        CellType.Description => _descriptionTemplate,
        CellType.IdolFilter => _idolFilterTemplate,
        CellType.ListTitle => _listTitleTemplate,
        CellType.Space => _spaceTemplate,
        CellType.NoFrameListTop => _noFrameListTopTemplate,
        CellType.ListTop => _listTopTemplate,
        CellType.CardDropRate => _cardDropRateTemplate,
        _ => null,
    };

    /// <summary>
    /// Must return the same rows that OnActiveTabChanged passed to ResetVariableList for the tab,
    /// since cell indexes are only valid against that list.
    /// </summary>
    private List<Cell> Entries() => _currentTab switch
    {
        GachaRateCategory.NormalRateTab => _normalRateList?.CellList ?? [],
        GachaRateCategory.SpecialRateTab => _specialRateList?.CellList ?? [],
        _ => _gachaDropDescription?.CellList ?? [],
    };

    private void UpdateCell(VariableListCell cell) => SetupCell(cell, Entries());

    private void SetupCell(VariableListCell cell, List<Cell> entries)
    {
        var index = cell.Index;
        // Skips a cell whose index lies outside the current rows, such as any cell while the tab
        // has none.
        if (index < 0 || index >= entries.Count)
        {
            return;
        }

        var entry = entries[index];
        // A Space row has no case, as it has nothing to bind.
        switch (entry.Type)
        {
            case CellType.Title:
                cell.GetComponent<GachaTitleTemplate>()?.Setup(entry.Text);
                break;
            case CellType.Description:
                cell.GetComponent<GachaDescriptionTemplate>()?.Setup(entry.Text, entry.DescriptionText);
                break;
            case CellType.IdolFilter:
                // The row keeps its index and hands it back on a click, where it becomes the
                // scroll target. It also gets the live choices, so a reused row can mark the idol
                // chosen for its own rate type.
                cell.GetComponent<GachaIdolFilterTemplate>()?.Setup(index, entry.IdolIdList ?? [], OnClickIdolButton, OnClickAllIdolButton, entry.RateType, _filterIdolIdByRateType);
                break;
            case CellType.ListTitle:
                cell.GetComponent<GachaListTitleTemplate>()?.Setup(entry.Text);
                break;
            case CellType.NoFrameListTop:
                cell.GetComponent<GachaNoFrameListTitleTemplate>()?.Setup(entry.Text);
                break;
            case CellType.ListTop:
                cell.GetComponent<GachaListTopTemplate>()?.Setup(entry.Text);
                break;
            case CellType.CardDropRate:
                // Looks in the entries, not the cells, so the hidden closing gap still counts:
                // with five entries and a Space at 4, the card at 3 is the last row shown and
                // still gets true. The last argument is true at odd list positions, counted over
                // all rows and not per section.
                var isNextCellSpace = index + 1 < entries.Count && entries[index + 1].Type == CellType.Space;
                cell.GetComponent<GachaCardDropRateTemplate>()?.Setup(entry, isNextCellSpace, index % 2 == 1);
                break;
        }
    }

    private void UpdateCellSize(VariableListCell cell) => SetupCellSize(cell, Entries());

    // Only a description measures its body; every other row keeps its template's length.
    private static void SetupCellSize(VariableListCell cell, List<Cell> entries)
    {
        if (cell.Index >= 0 && cell.Index < entries.Count && entries[cell.Index] is { Type: CellType.Description } entry
            && cell.GetComponent<GachaDescriptionTemplate>() is { } description)
        {
            cell.CellSize = description.GetHeight(entry.DescriptionText);
        }
    }

    private void OnClickIdolButton(int index, CellRateType rateType, int idolId)
    {
        // Replaces an earlier choice in the same section and leaves the other sections' choices
        // alone.
        _filterIdolIdByRateType[rateType] = idolId;
        // Must run before OnActiveTabChanged, which would otherwise reuse the cached rows and show
        // the old filter.
        RebuildActiveList();
        OnActiveTabChanged(index);
    }

    private void OnClickAllIdolButton(int index, CellRateType rateType)
    {
        // Without an entry for its rate type the section is no longer limited to one idol; the
        // rebuild and the scroll then go as for a choice.
        _filterIdolIdByRateType.Remove(rateType);
        RebuildActiveList();
        OnActiveTabChanged(index);
    }

    /// <summary>
    /// Replaces the active tab's rows even when they exist, unlike OnActiveTabChanged, which only
    /// fills a null field. The rules tab has no case because its rows do not depend on the choices.
    /// </summary>
    private void RebuildActiveList()
    {
        if (_gachaGroup is not { } group || _gachaSpecialDropRateFlag is not { } flags)
        {
            return;
        }

        switch (ActiveIndex)
        {
            case 2:
                _specialRateList = GachaTopDM.GetGachaSpecialDropRateList(group, flags, _filterIdolIdByRateType);
                break;
            case 1:
                _normalRateList = GachaTopDM.GetGachaNormalDropRateList(group, _filterIdolIdByRateType);
                break;
        }
    }
}
