/*
 * Checks CacheAdapter's storing, expiry, typed reads, argument checks and locking. Each test gets
 * its own adapter with a default lifetime of 30 seconds and FakeExpiryTimers, so entries expire
 * only when a test calls Advance, and PendingDueMilliseconds shows which timers are still running.
 * The last tests cover the lock that Get holds while its fallback runs: what the fallback may
 * call, and what other threads may do meanwhile.
 */
using Mirrane;
using Tests.Shared;

namespace Game.Tests.Foundation;

public sealed class CacheAdapterTests
{
    private readonly FakeExpiryTimers _timers = new();
    private readonly CacheAdapter _cache;

    public CacheAdapterTests()
    {
        _cache = new CacheAdapter("test", 30, _timers.Factory);
    }

    [Fact]
    public void EntryExpiresAfterItsLifetimeAndReadsDoNotExtendIt()
    {
        _cache.Set("k", 2, "v");

        _timers.Advance(1);
        Assert.True(_cache.TryGet<string>("k", out var early));
        Assert.Equal("v", early);
        // Two seconds have now passed since the store; had the read at one second renewed the
        // lifetime, the entry would still be here.
        _timers.Advance(1);

        Assert.False(_cache.ContainsKey("k"));
    }

    [Fact]
    public void StoringAgainRestartsTheLifetime()
    {
        _cache.Set("k", 2, "v1");
        _timers.Advance(1.5);
        _cache.Set("k", 5, "v2");

        // The second store at 1.5 seconds is due at 6.5, so the entry is there at 6.4 and gone
        // after another 0.1.
        _timers.Advance(4.9);
        Assert.True(_cache.ContainsKey("k"));
        _timers.Advance(0.1);

        Assert.False(_cache.ContainsKey("k"));
    }

    [Fact]
    public void NeverExpiringStoreEndsAnEarlierLifetime()
    {
        _cache.Set("k", 2, "v1");
        // Storing with -1 must also stop the 2 second timer, or that timer would remove v2.
        _cache.Set("k", -1, "v2");

        _timers.Advance(100);

        Assert.True(_cache.TryGet<string>("k", out var value));
        Assert.Equal("v2", value);
        Assert.Empty(_timers.PendingDueMilliseconds);
    }

    [Fact]
    public void ZeroLifetimeStoresNothing()
    {
        _cache.Set("k", 2, "v1");
        // A lifetime of 0 leaves the earlier entry and its timer untouched: v1 stays, still due at
        // 2000 milliseconds.
        _cache.Set("k", 0, "v2");
        var calls = 0;

        Assert.True(_cache.TryGet<string>("k", out var kept));
        Assert.Equal("v1", kept);
        Assert.Equal([2000L], _timers.PendingDueMilliseconds);
        Assert.Equal(1, _cache.Get("other", 0, () => ++calls));
        // Get with 0 returns the fallback's value without keeping it, so the fallback runs again
        // and gives 2.
        Assert.Equal(2, _cache.Get("other", 0, () => ++calls));
        Assert.False(_cache.ContainsKey("other"));
    }

    [Fact]
    public void DefaultLifetimesAreAlwaysThirtySeconds()
    {
        // Only GetAsync follows this setting, hence its 60 seconds; Set and Get without a lifetime
        // keep to 30.
        _cache.ExpireSeconds = 60;

        _cache.Set("a", "v");
        _cache.Get("b", () => "v");
        _cache.GetAsync<string>("c", (ok, _) => ok("v")).Execute();

        Assert.Equal([30_000L, 30_000L, 60_000L], _timers.PendingDueMilliseconds);
    }

    [Fact]
    public void GetRunsTheFallbackOnlyForAMissOfThatKind()
    {
        _cache.Set("k", "text");
        var calls = 0;

        Assert.Equal("text", _cache.Get("k", () => "unused"));
        // The stored text is no int, so this is a miss: the fallback gives 1 * 7 and replaces the
        // text. The next call is a hit; running the fallback again would give 14.
        Assert.Equal(7, _cache.Get("k", () => ++calls * 7));
        Assert.Equal(7, _cache.Get("k", () => ++calls * 7));

        Assert.Equal(1, calls);
        Assert.False(_cache.TryGet<string>("k", out _));
    }

    [Fact]
    public void BadLifetimeFailsOnlyWhenStoring()
    {
        const string message = "Expected argument expireSeconds was greater than -1(-1 means Timeout.Infinite), but was -2";
        _cache.Set("hit", "v");
        var ran = false;

        Assert.Equal("v", _cache.Get("hit", -2, () => "other"));
        // The lifetime is checked only when storing, so the hit above passes with -2, and on a
        // miss the fallback has already run when the exception comes.
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => _cache.Get("miss", -2, () => { ran = true; return "x"; })).Message);
        Assert.True(ran);
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => _cache.Set("k", -2, "x")).Message);
    }

    [Fact]
    public void OwnLifetimeRefusesValuesBelowMinusOne()
    {
        _cache.ExpireSeconds = -1;

        // -1 is the lowest value allowed, and the refused -2 leaves it in place.
        var error = Assert.Throws<ArgumentException>(() => _cache.ExpireSeconds = -2);

        Assert.Equal("Expected argument was greater than -1(-1 means Timeout.Infinite), but was -2", error.Message);
        Assert.Equal(-1, _cache.ExpireSeconds);
    }

    [Fact]
    public void ClearEndsEveryTimer()
    {
        _cache.Set("k", 2, "v1");
        _cache.Clear();
        _cache.Set("k", -1, "v2");

        // Moves past the 2 seconds of the cleared entry; a timer that outlived Clear would remove
        // v2 here.
        _timers.Advance(3);

        Assert.True(_cache.ContainsKey("k"));
    }

    [Fact]
    public void LateTimerOfAReplacedEntryLeavesTheNewOneAlone()
    {
        _cache.Set("k", 2, "v1");
        var stale = _timers.AllCallbacks[0];
        _cache.Set("k", 5, "v2");

        // Plays a timer that fires just after its entry was replaced. It must see that the entry
        // is no longer its own and leave both v2 and the new timer alone.
        stale();

        Assert.True(_cache.ContainsKey("k"));
        Assert.Single(_timers.PendingDueMilliseconds);
    }

    [Fact]
    public void RemoveDropsEntryAndTimer()
    {
        _cache.Set("k", 2, "v");
        _cache.Remove("k");
        // Removing a key that was never stored does nothing and doesn't throw.
        _cache.Remove("never stored");

        Assert.False(_cache.ContainsKey("k"));
        Assert.Empty(_timers.PendingDueMilliseconds);
    }

    [Fact]
    public void NoneIsAnEntry()
    {
        _cache.Set("k", null);

        Assert.True(_cache.ContainsKey("k"));
        Assert.True(_cache.TryGet<string?>("k", out var value));
        Assert.Null(value);
        Assert.False(_cache.TryGet<int>("k", out _));
        // A stored null is read back as a reference type only; even int?, which could hold null,
        // counts as a miss.
        Assert.False(_cache.TryGet<int?>("k", out _));
    }

    [Fact]
    public void EnumerationsReadAsTheirIntegers()
    {
        // Friday is 5 and DayOfWeek is based on int, so it reads as int or object, but isn't
        // widened to long.
        _cache.Set("k", DayOfWeek.Friday);

        Assert.True(_cache.TryGet<int>("k", out var number));
        Assert.Equal(5, number);
        Assert.False(_cache.TryGet<long>("k", out _));
        Assert.True(_cache.TryGet<object>("k", out _));
    }

    [Fact]
    public void MissingKeyOrFallbackIsRefused()
    {
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => _cache.Set(string.Empty, "v")).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => _cache.TryGet<string>(null!, out _)).ParamName);
        // Key and fallback are both missing, and naming the key shows that it is checked first.
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => _cache.Get(null!, (Func<string>)null!)).ParamName);
        Assert.Equal("fallback", Assert.Throws<ArgumentNullException>(() => _cache.Get("k", (Func<string>)null!)).ParamName);
        Assert.Throws<ArgumentNullException>(() => _cache.ContainsKey(null!));
    }

    [Fact]
    public void FailingFallbackChangesNothingAndReleasesTheLock()
    {
        Assert.Throws<InvalidOperationException>(() => _cache.Get<string>("k", () => throw new InvalidOperationException()));

        Assert.False(_cache.ContainsKey("k"));
        // Had the failing call kept its lock, this one couldn't get through on the same thread.
        Assert.Equal("v", _cache.Get("k", () => "v"));
    }

    [Fact]
    public void FallbackMayUseTheAdapterButNotGet()
    {
        var result = _cache.Get("k", () =>
        {
            _cache.Set("side", "s");
            Assert.True(_cache.TryGet<string>("side", out _));
            // The outer Get still holds its lock while the fallback runs, and the lock refuses to
            // be entered twice by one thread. Set and TryGet don't run into it.
            Assert.Throws<LockRecursionException>(() => _cache.Get("other", () => 1));
            return "v";
        });

        Assert.Equal("v", result);
        Assert.True(_cache.ContainsKey("side"));
    }

    [Fact]
    public void ReadersAreNotHeldUpByASlowFallbackAndSecondGetReusesItsValue()
    {
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var secondFallbackRan = false;
        var first = new Thread(() => _cache.Get("k", () =>
        {
            entered.Set();
            // Holds the first Get inside its fallback, lock taken, until the test releases it; the
            // limit keeps a failed test from leaving the thread waiting forever.
            release.Wait(TimeSpan.FromSeconds(30));
            return "first";
        }));
        first.Start();
        Waits.For(entered, "the first lookup's fallback");

        // Both reads must return at once while the fallback is held, and they miss because its
        // value isn't stored yet.
        Assert.False(_cache.TryGet<string>("k", out _));
        Assert.False(_cache.ContainsKey("k"));
        string? second = null;
        var other = new Thread(() => second = _cache.Get("k", () => { secondFallbackRan = true; return "second"; }));
        other.Start();
        // Whether the second Get is already waiting or begins after this, it must find "first"
        // stored and skip its own fallback.
        release.Set();
        Waits.ForEnd(first, "the first lookup's end");
        Waits.ForEnd(other, "the second lookup's end");

        Assert.Equal("first", second);
        Assert.False(secondFallbackRan);
    }
}
