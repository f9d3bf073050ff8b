using System.Globalization;
using ContentBuilder.Master;
using Game.Tests.Foundation;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Cards.Filter;

/// <summary>
/// A test of the filter-sort framework on the builder's sample master, with chosen tables in place of the sample's,
/// the framework's texts open, a logged-in user with no events and the server time known.
/// </summary>
public abstract class FilterSorterMasterTest : FoundationHostTest
{
    /// <summary>2025-06-15 15:06:40 UTC, after every sample event has started and before rental cards open.</summary>
    protected const long Now = 1_750_000_000;

    private static readonly string[] TextTags = [FilterSorterSample.DictionaryTag, FilterSorterSample.CommonTag, FilterSorterSample.StoryTag, SystemSample.DictionaryTag, IdolSample.DictionaryTag];

    protected FilterSorterMasterTest(Engine.Hosting.HeadlessHostOptions? options = null)
        : base(MasterDbFolder.HostOptions(out var db, options)) => Db = Hold(db).Use();

    protected MasterDbFolder Db { get; }

    /// <summary>Opens the sample master with the given tables in place of the sample's of the same name, and logs a user in.</summary>
    protected void Open(params MasterTable[] tables)
    {
        var sample = MasterContent.Sample();
        var replaced = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        TestMasterDatabase.Open(Db.Folder, new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => !replaced.Contains(table.Name)), .. tables],
        });
        foreach (var tag in TextTags)
        {
            TestMasterDatabase.OpenDictionary(Db.Folder, tag, sample.Dictionaries[tag]);
        }

        Clock.SetServerTime(Now, 0, isGuarded: true);
        LogIn();
    }

    /// <summary>A new login: the client state starts afresh, the device's settings stay.</summary>
    protected static void LogIn() =>
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } }));

    /// <summary>The values of a query's list of the kind, "," joined; "-" when the query has no such kind.</summary>
    protected static string Describe(FilterSorterQuery query, FilterCondType kind) =>
        query.Filters.TryGetValue(kind, out var list) ? string.Join(",", list.Select(ValueOf)) : "-";

    /// <summary>A condition's value as text; a half-year as name|year|half|selected.</summary>
    protected static string ValueOf(IFilterSorterCondition condition) => condition switch
    {
        IdolFilterCondition idol => idol.IdolId.ToString(CultureInfo.InvariantCulture),
        StoryEventSeriesFilterCondition series => series.SeriesId.ToString(CultureInfo.InvariantCulture),
        StoryEventTimeFilter period => $"{period.Name}|{period.Year}|{period.Condition}|{period.IsSelected}",
        StoryEventTimeFilterCondition period => $"|{period.Year}|{period.Condition}|",
        _ => Convert.ToString(condition.GetType().GetProperty("Condition")!.GetValue(condition), CultureInfo.InvariantCulture)!,
    };
}
