using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>
/// What the framework knows of one enumeration-valued condition kind: how to make its conditions and choices, how to
/// name a choice, and, for the kinds with a per-scene table, how to read the scene's rows.
/// </summary>
/// <remarks>Every read goes to the master anew; nothing is kept but the member count.</remarks>
internal sealed class FilterKind<TCond>(
    FilterCondType type,
    Func<TCond, IFilterSorterCondition> condition,
    Func<string?, TCond, bool, IFilterSorter> choice,
    Func<TCond, string?>? name,
    Func<string, FilterSorterScene, IEnumerable<FilterChoiceRow<TCond>>>? rows = null,
    bool lowerTail = false)
    where TCond : struct, Enum
{
    private const string OfferedTail = "WHERE filter_sorter_scene = ? ORDER BY display_priority";
    private const string LowerOfferedTail = "WHERE filter_sorter_scene = ? order by display_priority";
    private const string DefaultsTail = "WHERE filter_sorter_scene = ? AND is_default != 0";
    private const string InTableTail = "WHERE filter_sorter_scene = ?";

    public FilterCondType Type { get; } = type;

    /// <summary>The number of members of the enumeration, which the counting rules compare with.</summary>
    public int MemberCount { get; } = Enum.GetValues<TCond>().Length;

    public IFilterSorterCondition Condition(TCond value) => condition(value);

    /// <summary>A choice named by the key table, or by the row's own text for the tables that carry one.</summary>
    public IFilterSorter Choice(FilterChoiceRow<TCond> row, bool isSelected) => choice(name is null ? row.Text : name(row.Cond), row.Cond, isSelected);

    public IFilterSorter Choice(TCond value, bool isSelected) => Choice(new FilterChoiceRow<TCond>(value, false, null), isSelected);

    /// <summary>The values of the conditions of this kind in a query's list; others are passed over.</summary>
    public IEnumerable<TCond> Values(List<IFilterSorterCondition>? list) =>
        list?.OfType<EnumFilterCondition<TCond>>().Select(held => held.Condition) ?? [];

    public TCond? First(List<IFilterSorterCondition>? list) =>
        list is [EnumFilterCondition<TCond> first, ..] ? first.Condition : null;

    /// <summary>The scene's rows in display order.</summary>
    public List<FilterChoiceRow<TCond>> Offered(FilterSorterScene scene) => Read(OfferedTail, scene);

    /// <summary>The scene's rows in display order as the dialog reads them, with its kind's spelling of the tail.</summary>
    public List<FilterChoiceRow<TCond>> DialogRows(FilterSorterScene scene) => Read(lowerTail ? LowerOfferedTail : OfferedTail, scene);

    /// <summary>The scene's default rows in table order.</summary>
    public List<FilterChoiceRow<TCond>> Defaults(FilterSorterScene scene) => Read(DefaultsTail, scene);

    /// <summary>The scene's rows in table order.</summary>
    public List<FilterChoiceRow<TCond>> InTable(FilterSorterScene scene) => Read(InTableTail, scene);

    /// <summary>The value of the first default row of the given rows; without one, the first row's, reported; none without rows.</summary>
    public TCond? FirstDefault(FilterSorterScene scene, List<FilterChoiceRow<TCond>> rows) =>
        rows.Find(row => row.IsDefault) is { IsDefault: true } shown ? shown.Cond : FilterSorterReport.NoDefault(scene, Type, rows);

    /// <summary>The value of the scene's first default row in table order; without one, the first offered row's, reported; none without rows.</summary>
    public TCond? TableDefault(FilterSorterScene scene) =>
        Defaults(scene) is [var first, ..] ? first.Cond : FilterSorterReport.NoDefault(scene, Type, Offered(scene));

    private List<FilterChoiceRow<TCond>> Read(string tail, FilterSorterScene scene) =>
        rows is null ? throw new InvalidOperationException($"The {Type} kind has no per-scene table.") : [.. rows(tail, scene)];
}
