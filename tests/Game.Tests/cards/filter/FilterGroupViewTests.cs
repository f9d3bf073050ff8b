/*
 * Checks the toggle rules of the filter dialog's groups by opening a real dialog on the test host
 * and tapping it. A test builds its choices with chosen flags, hands them in a group to OpenWith,
 * which returns the dialog once settled, then drives it with Tap or Press. Two readings are
 * compared after the steps: States, one digit per toggle with 1 for on, and Chosen, the conditions
 * the dialog would answer. Both matter, as a lit "all" toggle can stand for an empty answer or for
 * a full list, depending on the select type. Sound cues are gathered from the constructor on, so
 * cues played while a dialog opens are counted too.
 */
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using static Game.Tests.Cards.Filter.FilterDialogDriver;
using ModelFilterGroup = Tolvane.DM.FilterGroup;

namespace Game.Tests.Cards.Filter;

/// <summary>The rules of the filter dialogs' groups, through real taps on their toggles in an open rich filter dialog.</summary>
public sealed class FilterGroupViewTests : FilterSorterMasterTest
{
    /// <summary>
    /// Cues in the order played. A test that counts the cue of one tap has to clear this list
    /// first, because opening a dialog may already have added some.
    /// </summary>
    private readonly List<SoundCueInfo> _played = [];
    private readonly List<Mirrane.IMemory?> _results = [];

    public FilterGroupViewTests()
        : base(FilterDialogDriver.Screen)
    {
        Prepare(Host);
        Open();
        DialogSound.Played += _played.Add;
    }

    public override void Dispose()
    {
        // The event is static and outlives this test object, so a handler left behind would go on
        // filling the list during later tests. Removal works although the method group makes a new
        // delegate, since delegates with the same target and method compare equal.
        DialogSound.Played -= _played.Add;
        base.Dispose();
    }

    [Fact]
    public void AOneChoiceGroupWithNothingSelectedShowsNothingOnAndItsResetChoosesTheFirst()
    {
        // The helper casts the index to the enum, so choices[0] is All and choices[2] is
        // Attribute2.
        var choices = Attributes(false, false, false);
        var dialog = OpenWith(FilterSorterScene.CardList, new ModelFilterGroup(FilterCondType.CardAttribute, choices, FilterSorterSelectType.Unique, 3, false));
        // Three choices give three digits: this one-choice group shows no separate "all" toggle.
        // The empty text means the kind is in the query with no value; a kind missing from it
        // would read "-".
        Assert.Equal(("000", ""), (States(dialog), Chosen(dialog, FilterCondType.CardAttribute)));

        dialog.Press(CommonDialog.ButtonType.WhiteCustom);
        Host.StepFrame();
        Assert.Equal(("100", "All"), (States(dialog), Chosen(dialog, FilterCondType.CardAttribute)));

        Tap(Host, dialog, choices[2]);
        // The second tap on the lit toggle must leave it on, so a one-choice group cannot be
        // emptied by tapping.
        Tap(Host, dialog, choices[2]);
        Assert.Equal(("001", "Attribute2"), (States(dialog), Chosen(dialog, FilterCondType.CardAttribute)));
    }

    [Fact]
    public void APluralGroupLeavesAllForAChoiceAndComesBackWhenTheLastChoiceIsCleared()
    {
        // Two choices behind the "all" toggle give three digits, so "010" would be A alone and
        // "001" is B alone.
        List<IFilterSorter> choices = [new LeaderSkillFilter("A", LeaderSkillFilterCond.Ability1, false), new LeaderSkillFilter("B", LeaderSkillFilterCond.Ability2, false)];
        var dialog = OpenWith(FilterSorterScene.CardList, new HorizontalFilterGroup(FilterCondType.LeaderSkill, choices, FilterSorterSelectType.Plural, 2, false));
        var all = Toggle(dialog, null);
        // A plural group expresses "all" as an empty list of conditions, not as a list of its
        // choices.
        Assert.Equal(("100", ""), (States(dialog), Chosen(dialog, FilterCondType.LeaderSkill)));

        // Tapping "all" while it is on changes nothing; it only goes off when a choice is taken.
        Tap(Host, all.SceneObject);
        Assert.Equal("100", States(dialog));
        Tap(Host, dialog, choices[1]);
        Assert.Equal(("001", "Ability2"), (States(dialog), Chosen(dialog, FilterCondType.LeaderSkill)));
        Tap(Host, dialog, choices[0]);
        Assert.Equal("011", States(dialog));
        Tap(Host, all.SceneObject);
        Assert.Equal(("100", ""), (States(dialog), Chosen(dialog, FilterCondType.LeaderSkill)));
        // The first tap chooses A and puts "all" out; the second clears A, and with no choice left
        // "all" lights again.
        Tap(Host, dialog, choices[0]);
        Tap(Host, dialog, choices[0]);
        Assert.Equal(("100", ""), (States(dialog), Chosen(dialog, FilterCondType.LeaderSkill)));
    }

    [Fact]
    public void AMultipleGroupWithEveryChoiceSelectedStartsAtAllAndChoosingEveryChoiceCollapsesBack()
    {
        // With each flag set the group opens as "1000" and not "0111" or "1111". Unlike the plural
        // group, its answer still names the three rarities.
        var choices = Rarities(true, true, true);
        var dialog = OpenWith(FilterSorterScene.CardList, new ModelFilterGroup(FilterCondType.CardRarity, choices, FilterSorterSelectType.Multiple, 4, false));
        Assert.Equal(("1000", "Normal,Rare,SuperRare"), (States(dialog), Chosen(dialog, FilterCondType.CardRarity)));

        // From "all", a tap on Rare does not take Rare away from the full set; it starts a new
        // selection holding Rare alone.
        Tap(Host, dialog, choices[1]);
        Assert.Equal(("0010", "Rare"), (States(dialog), Chosen(dialog, FilterCondType.CardRarity)));
        // The states go from "0010" to "0110", and the last tap completes the set, which shows as
        // "1000" instead of "0111".
        Tap(Host, dialog, choices[0]);
        Tap(Host, dialog, choices[2]);
        Assert.Equal(("1000", "Normal,Rare,SuperRare"), (States(dialog), Chosen(dialog, FilterCondType.CardRarity)));
    }

    [Fact]
    public void AMultipleGroupWithOneChoiceSelectedAnswersThatChoice()
    {
        var dialog = OpenWith(FilterSorterScene.CardList, new ModelFilterGroup(FilterCondType.CardRarity, Rarities(false, true, false), FilterSorterSelectType.Multiple, 4, false));

        Assert.Equal(("0010", "Rare"), (States(dialog), Chosen(dialog, FilterCondType.CardRarity)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwitchAnswersTheSameChoiceForTheSameStateWhicheverOrderItsChoicesCome(bool onFirst)
    {
        var off = new DeckFilter("オフ", ToggleFilterCond.Off, true);
        var on = new DeckFilter("オン", ToggleFilterCond.On, false);
        // Only the list order differs between the two runs; Off stays the selected choice, so the
        // switch must find its choices by condition and not by position.
        List<IFilterSorter> choices = onFirst ? [on, off] : [off, on];
        var dialog = OpenWith(FilterSorterScene.CardList, new ToggleSwitchFilterGroup(FilterCondType.Deck, choices, FilterSorterSelectType.Unique, "デッキ", "説明"));
        var view = dialog.ItemBase!.SceneObject.GetComponentInChildren<FilterSorterToggleSwitch>()!;
        Assert.Equal((false, "Off"), (view.IsOn, Chosen(dialog, FilterCondType.Deck)));
        // Drops the cues played while opening, so that the count below covers the tap alone.
        _played.Clear();

        Tap(Host, view.Switch!.SceneObject);
        Host.StepFrames(10);

        Assert.Equal((true, "On", 1), (view.IsOn, Chosen(dialog, FilterCondType.Deck), _played.Count(cue => cue.CueName == SoundDM.GetCueInfo(SoundEvent.SortDialogOnoff).CueName)));
        _played.Clear();
        // The reset brings the switch back to Off without the on-off cue that a tap plays, hence
        // the second clearing of the list just before it.
        dialog.Press(CommonDialog.ButtonType.WhiteCustom);
        Assert.Equal((false, "Off"), (view.IsOn, Chosen(dialog, FilterCondType.Deck)));
        Assert.DoesNotContain(_played, cue => cue.CueName == SoundDM.GetCueInfo(SoundEvent.SortDialogOnoff).CueName);
    }

    [Fact]
    public void AnOnDeckChoiceOpensTheSwitchOnWithOneCueAsTheSwitchCallbackIsAttachedFirst()
    {
        List<IFilterSorter> choices = [new DeckFilter("オフ", ToggleFilterCond.Off, false), new DeckFilter("オン", ToggleFilterCond.On, true)];

        var dialog = OpenWith(FilterSorterScene.CardList, new ToggleSwitchFilterGroup(FilterCondType.Deck, choices, FilterSorterSelectType.Unique, "デッキ", "説明"));

        Assert.Equal("On", Chosen(dialog, FilterCondType.Deck));
        // The list is deliberately not cleared here: the cue comes from the switch being turned on
        // while the dialog opens. Exactly one is expected, so neither a silent start nor a doubled
        // callback passes.
        Assert.Single(_played, cue => cue.CueName == SoundDM.GetCueInfo(SoundEvent.SortDialogOnoff).CueName);
    }

    [Fact]
    public void AttributeAndClearStatusChoicesLightTheirIconInBothLooks()
    {
        var attribute = new CardFilter("属性2", CardFilterCond.Attribute2, false);
        var locked = new LiveClearStatusFilter("未解放", LiveClearStatusFilterCond.Locked, false);
        var full = new LiveClearStatusFilter("フルコンボ", LiveClearStatusFilterCond.FullCombo, false);
        var dialog = OpenWith(
            FilterSorterScene.CardList,
            new ModelFilterGroup(FilterCondType.Card, [attribute], FilterSorterSelectType.Unique, 1, false),
            new ModelFilterGroup(FilterCondType.LiveClearStatus, [locked, full], FilterSorterSelectType.Plural, 3, false));

        // Each name comes twice because the toggle carries an icon set in its on look and another
        // in its off look, and both must show the same icon.
        Assert.Equal(["AttributeIcon2", "AttributeIcon2"], LitIcons(dialog, attribute));
        // The locked status has no icon of its own, so its whole set stays dark.
        Assert.Empty(LitIcons(dialog, locked));
        Assert.Equal(["ClearStatusIcon2", "ClearStatusIcon2"], LitIcons(dialog, full));
    }

    [Theory]
    [InlineData(FilterSorterScene.StillList, 240f, 3 * 240f + 2 * 8f)]
    [InlineData(FilterSorterScene.CardList, 302f, null)]
    public void AGridOfThreeTakesTheShortWidthInTheSmallFrame(FilterSorterScene scene, float cellWidth, float? containerWidth)
    {
        var dialog = OpenWith(scene, new ModelFilterGroup(FilterCondType.CardRarity, Rarities(false, false, false), FilterSorterSelectType.Plural, 3, false));
        // The "all" toggle sits directly in the grid, so its parent gives both the cell size and
        // the container width.
        var grid = Toggle(dialog, null).SceneObject.Parent!;

        Assert.Equal(cellWidth, grid.GetComponent<GridLayoutGroup>()!.CellSize.X);
        // The small frame's width is three cells and two gaps: 3 * 240 + 2 * 8 = 736. A null width
        // compares the actual value with itself, so for the card list only the cell width is
        // tested.
        Assert.Equal(containerWidth ?? grid.GetComponent<RectTransform>()!.SizeDelta.X, grid.GetComponent<RectTransform>()!.SizeDelta.X);
        Assert.Equal(scene == FilterSorterScene.CardList, dialog.ItemBase!.HasWhiteCustomButton);
    }

    /// <summary>
    /// The position of a flag gives both the name and the condition value, so the order of the
    /// arguments matters.
    /// </summary>
    private static List<IFilterSorter> Attributes(params bool[] selected) =>
        [.. selected.Select((on, index) => (IFilterSorter)new CardAttributeFilter($"属性{index}", (CardAttributeFilterCond)index, on))];

    /// <summary>
    /// Zip pairs flags with rarities by position and stops at the shorter list, so pass three flags
    /// to get three choices.
    /// </summary>
    private static List<IFilterSorter> Rarities(params bool[] selected) =>
        [.. new[] { CardRarity.Normal, CardRarity.Rare, CardRarity.SuperRare }.Zip(selected, (rarity, on) => (IFilterSorter)new CardRarityFilter(rarity.ToString(), rarity, on))];

    /// <summary>
    /// Wraps the dialog's filter part in a query without a sort key, only so that Describe of the
    /// base class can print it. The values come out joined by commas in the order the dialog gives
    /// them.
    /// </summary>
    private static string Chosen(CommonDialog dialog, FilterCondType kind) =>
        Describe(new FilterSorterQuery(((FilterDialogItem)dialog.ItemBase!).GetFilterQuery(), null, SortOrder.Asc), kind);

    /// <summary>
    /// Looks through inactive objects as well, since only one look of a toggle is visible at a
    /// time. ActiveSelf tests the icon's own flag, so an icon switched on inside a hidden look
    /// still counts.
    /// </summary>
    private static string[] LitIcons(CommonDialog dialog, IFilterSorter choice) =>
        [.. Toggle(dialog, choice).SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
            .Select(rect => rect.SceneObject).Where(node => node.ActiveSelf && node.Parent?.Name.EndsWith("Icons", StringComparison.Ordinal) == true).Select(node => node.Name)];

    /// <summary>
    /// The sort group is null, so these dialogs carry the given filter groups alone.
    /// </summary>
    private CommonDialog OpenWith(FilterSorterScene scene, params ModelFilterGroup[] groups) =>
        OpenSettled(Host, FilterDialogItem.OpenDialog, FilterDialogItem.CreateParameter(scene, new FilterSorter([.. groups], null)), _results);
}
