/*
 * Checks that BindablePlayerPrefs writes through to Preferences and reports changes and deletions
 * as events. The constructor binds Record before each test body, so _events holds all that the
 * test causes. Starting values are put in through Preferences directly, which raises no event
 * here, and the stored results are read back the same way.
 */
using Engine.Storage;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class BindablePlayerPrefsTests : FoundationHostTest
{
    private readonly List<PlayerPrefsChangedEventArgs> _events = [];

    public BindablePlayerPrefsTests()
    {
        BindablePlayerPrefs.Bind(Record);
    }

    [Fact]
    public void AWriteIsStoredAtOnceAndReportedWithOldAndNew()
    {
        object? sender = null;
        BindablePlayerPrefs.Bind((s, _) => sender = s);

        BindablePlayerPrefs.SetInt("volume", 5);
        // An absent integer counts as 0, so writing 0 is no change and raises no event, yet the
        // key must exist afterwards.
        BindablePlayerPrefs.SetInt("zero", 0);

        Assert.Equal(5, Preferences.GetInt("volume"));
        Assert.True(Preferences.HasKey("zero"));
        var e = Assert.Single(_events);
        Assert.Equal((PlayerPrefsChangedEventKind.Update, "volume", typeof(int), 0, 5), (e.Kind, e.Key, e.ValueType, e.OldIntValue, e.NewIntValue));
        Assert.IsType<EventDispatcher<PlayerPrefsChangedEventArgs>>(sender);
    }

    [Theory]
    [InlineData(1.000001f, false)]
    [InlineData(-1f, false)]
    [InlineData(1.1f, true)]
    public void FloatsAreComparedByMagnitudeWithinTheTolerance(float next, bool reported)
    {
        Preferences.SetFloat("f", 1f);

        BindablePlayerPrefs.SetFloat("f", next);

        Assert.Equal(reported, _events.Count == 1);
        Assert.Equal(next, Preferences.GetFloat("f"));
    }

    [Fact]
    public void TheToleranceIsAMagnitude()
    {
        Preferences.SetFloat("f", 1f);
        // The sign is dropped, so this acts as 0.5: 1 to 1.4 differs by 0.4 and stays silent, 1.4
        // to 2 differs by 0.6 and is reported.
        BindablePlayerPrefs.SetFloatValueTolerance(-0.5f);

        BindablePlayerPrefs.SetFloat("f", 1.4f);
        BindablePlayerPrefs.SetFloat("f", 2f);

        Assert.Single(_events);
    }

    [Fact]
    public void AKeyKeepsItsTypeUnlessItHoldsTheDefault()
    {
        Preferences.SetInt("three", 3);
        Preferences.SetInt("zero", 0);

        var error = Assert.Throws<InvalidOperationException>(() => BindablePlayerPrefs.SetString("three", "x"));
        // An integer 0 is the default, so the key may change type; the 3 above may not be
        // overwritten by a string.
        BindablePlayerPrefs.SetString("zero", "x");

        Assert.Equal("Already different type value set", error.Message);
        Assert.Equal(3, Preferences.GetInt("three"));
        Assert.Equal("x", Preferences.GetString("zero"));
    }

    [Fact]
    public void ANullOrEmptyKeyIsRefused()
    {
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => BindablePlayerPrefs.SetInt(null!, 1)).ParamName);
        Assert.Equal("key must not be empty", Assert.Throws<ArgumentException>(() => BindablePlayerPrefs.SetInt(string.Empty, 1)).Message);
    }

    [Fact]
    public void DeletionsCarryTheOldValueWhenItIsNotTheDefault()
    {
        Preferences.SetString("name", "Rin");
        Preferences.SetInt("zero", 0);

        BindablePlayerPrefs.DeleteKey("name");
        BindablePlayerPrefs.DeleteKey("zero");
        // Deleting a key that isn't there raises nothing, which leaves three events from four
        // calls.
        BindablePlayerPrefs.DeleteKey("absent");
        BindablePlayerPrefs.DeleteAll();

        Assert.Equal(3, _events.Count);
        Assert.Equal((PlayerPrefsChangedEventKind.Delete, typeof(string), "Rin", string.Empty), (_events[0].Kind, _events[0].ValueType, _events[0].OldStringValue, _events[0].NewStringValue));
        // The deleted 0 is the default, so the event can't tell a type and gives void.
        Assert.Equal(typeof(void), _events[1].ValueType);
        Assert.Equal((PlayerPrefsChangedEventKind.DeletedAll, null), (_events[2].Kind, _events[2].Key));
        Assert.False(Preferences.HasKey("name"));
    }

    [Theory]
    [InlineData(BindableRules.NotAllowCallStackChanging, 1, 0)]
    [InlineData(BindableRules.ThroughCallStackChanging, 1, 7)]
    [InlineData(BindableRules.AllowCallStackChanging, 2, 7)]
    public void AHandlerThatWritesFollowsTheRule(BindableRules rule, int events, int nested)
    {
        BindablePlayerPrefs.Rule = rule;
        Exception? refused = null;
        BindablePlayerPrefs.Bind((_, e) =>
        {
            // Without this check the nested event for "inner" would write again under the allowing
            // rule.
            if (e.Key == "outer")
            {
                refused = Xunit.Record.Exception(() => BindablePlayerPrefs.SetInt("inner", 7));
                // Stands outside the exception capture: deleting an absent key must neither throw
                // nor add to the expected event count, whatever the rule.
                BindablePlayerPrefs.DeleteKey("never held");
            }
        });

        BindablePlayerPrefs.SetInt("outer", 1);

        Assert.Equal(events, _events.Count);
        Assert.Equal(nested, Preferences.GetInt("inner"));
        Assert.Equal(rule == BindableRules.NotAllowCallStackChanging, refused is InvalidOperationException);
    }

    [Fact]
    public void WithoutAPolicyEveryWriteIsReported()
    {
        BindablePlayerPrefs.SetIntValueChangesPolicy(null);

        // Even the first write equals the value assumed for an absent key, so both reports depend
        // on the missing policy.
        BindablePlayerPrefs.SetInt("same", 0);
        BindablePlayerPrefs.SetInt("same", 0);

        Assert.Equal(2, _events.Count);
    }

    private void Record(object? sender, PlayerPrefsChangedEventArgs e) => _events.Add(e);
}
