/*
 * Checks CacheAdapterAsync, a request that looks up its key on Execute and calls the success
 * callback on a hit. On a miss it runs the fallback, which reports through one of two delegates:
 * success stores the value, failure removes the key, and each then reaches its callback. Most
 * tests build the request with the Request helper, which logs both outcomes to _events; tests that
 * need other callbacks construct it directly. Expiry runs on FakeExpiryTimers, so time moves only
 * when a test advances it.
 */
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class CacheAdapterAsyncTests
{
    private const string StoreMessage = "Expected argument expireSeconds was greater than -1(-1 means Timeout.Infinite), but was -2";

    private readonly FakeExpiryTimers _timers = new();
    private readonly CacheAdapter _cache;
    private readonly List<string> _events = [];

    public CacheAdapterAsyncTests()
    {
        _cache = new CacheAdapter("async", 30, _timers.Factory);
    }

    [Fact]
    public void HitReportsTheStoredValueWithoutTheFallback()
    {
        _cache.Set("k", "cached");

        Request(-1, (_, _) => _events.Add("fallback")).Execute();

        Assert.Equal(["success cached"], _events);
    }

    [Theory]
    [InlineData(-1, true, 0)]
    [InlineData(0, false, 0)]
    [InlineData(5, true, 1)]
    public void ReportedValueIsStoredWithTheRequestsLifetime(int lifetime, bool stored, int timers)
    {
        Request(lifetime, (ok, _) => ok("fresh")).Execute();

        Assert.Equal(["success fresh"], _events);
        Assert.Equal(stored, _cache.ContainsKey("k"));
        Assert.Equal(timers, _timers.PendingDueMilliseconds.Count);
    }

    [Fact]
    public void ReportedErrorReachesTheFailureCallbackAndEmptiesTheKey()
    {
        Action<object>? fail = null;
        // Keeping the delegate lets the test report the failure after Execute has returned, as a
        // real asynchronous fallback would.
        var request = Request(-1, (_, onFailure) => fail = onFailure);
        request.Execute();
        // Stored between the miss and the failure: the late failure removes the key even though
        // this value isn't the request's own.
        _cache.Set("k", "someone else's");

        fail!("offline");

        Assert.Equal(["failure offline"], _events);
        Assert.False(_cache.ContainsKey("k"));
    }

    [Fact]
    public void ThrowingFallbackBecomesTheFailure()
    {
        _cache.Set("other", "x");

        // The exception doesn't leave Execute; it is handed to the failure callback as the error.
        Request(-1, (_, _) => throw new InvalidOperationException("broken")).Execute();

        Assert.Equal(["failure broken"], _events);
        Assert.False(_cache.ContainsKey("k"));
    }

    [Fact]
    public void ThrowingSuccessCallbackOnAHitRemovesTheKeyAndLeavesExecute()
    {
        _cache.Set("k", "cached");
        // On a hit no fallback runs, so nothing turns the callback's exception into a failure and
        // Execute throws it.
        var request = new CacheAdapterAsync<string>(_cache, "k", -1, (ok, _) => ok("x")).OnSuccess(_ => throw new InvalidOperationException("ui"));

        Assert.Equal("ui", Assert.Throws<InvalidOperationException>(request.Execute).Message);
        Assert.False(_cache.ContainsKey("k"));
    }

    [Fact]
    public void ThrowingSuccessCallbackDuringAnImmediateReportBecomesTheFailure()
    {
        // Here ok is called inside the fallback, so the callback's exception passes back through
        // the fallback and is treated as the fallback failing.
        var request = new CacheAdapterAsync<string>(_cache, "k", -1, (ok, _) => ok("x"))
            .OnSuccess(_ => throw new InvalidOperationException("ui"))
            .OnFailure(e => _events.Add("failure " + ((Exception)e).Message));

        request.Execute();

        Assert.Equal(["failure ui"], _events);
        Assert.False(_cache.ContainsKey("k"));
    }

    [Fact]
    public void ThrowingFailureCallbackStillRemovesTheKey()
    {
        Action<object>? fail = null;
        var request = new CacheAdapterAsync<string>(_cache, "k", -1, (_, onFailure) => fail = onFailure)
            .OnFailure(_ => throw new InvalidOperationException("ui"));
        request.Execute();
        _cache.Set("k", "v");

        // The callback's exception reaches whoever reported the failure, but the key must be gone
        // all the same.
        Assert.Throws<InvalidOperationException>(() => fail!("e"));
        Assert.False(_cache.ContainsKey("k"));
    }

    [Fact]
    public void RequestWithoutCallbacksStillStoresAndRemoves()
    {
        new CacheAdapterAsync<string>(_cache, "k", -1, (ok, _) => ok("v")).Execute();
        Assert.True(_cache.ContainsKey("k"));

        // The stored "v" is no int, so this request misses, runs its fallback, and its failure
        // removes the string entry.
        new CacheAdapterAsync<int>(_cache, "k", -1, (_, fail) => fail("e")).Execute();
        Assert.False(_cache.ContainsKey("k"));
    }

    [Fact]
    public void BadLifetimeIsCaughtWhenCopyingOrStoring()
    {
        // GetAsync accepts -2 without complaint. OnSuccess makes a copy and throws, while Execute
        // swallows the error from storing and leaves the key empty.
        var request = _cache.GetAsync<string>("k", -2, (ok, _) => ok("v"));

        Assert.Equal(StoreMessage, Assert.Throws<ArgumentException>(() => request.OnSuccess(_ => { })).Message);
        request.Execute();
        Assert.False(_cache.ContainsKey("k"));
    }

    [Fact]
    public void CopiesShareTheIdButKeepTheirOwnCallbacks()
    {
        var plain = new CacheAdapterAsync<string>(_cache, "k", -1, (ok, _) => ok("v"));
        // OnSuccess returns a new request and leaves plain without a callback, so only the copy
        // logs. Both keep one Id and compare equal, whereas a separately built request gets
        // another Id.
        var withCallback = plain.OnSuccess(v => _events.Add("copy " + v));

        plain.Execute();
        withCallback.Execute();

        Assert.NotSame(plain, withCallback);
        Assert.Equal(plain.Id, withCallback.Id);
        Assert.Equal(plain, withCallback);
        Assert.Equal(["copy v"], _events);
        Assert.NotEqual(plain.Id, new CacheAdapterAsync<string>(_cache, "k", -1, (ok, _) => ok("v")).Id);
    }

    [Fact]
    public void ARequestIsAContextOfTheSharedCounter()
    {
        // Held as the base type, so Execute must still run the callback through Context.
        Context request = new CacheAdapterAsync<string>(_cache, "k", -1, (ok, _) => ok("v")).OnSuccess(v => _events.Add(v));
        var next = new CacheAdapterAsync<string>(_cache, "k", -1, (ok, _) => ok("w"));

        request.Execute();

        Assert.Equal(["v"], _events);
        Assert.True(next.Id > request.Id);
        Assert.Equal(request.GetHashCode(), request.Id);
    }

    [Fact]
    public void ExpiredValueIsFetchedAgain()
    {
        var fetches = 0;
        var request = Request(2, (ok, _) => ok("v" + ++fetches));

        request.Execute();
        request.Execute();
        // The first two runs share v1, as the second is a hit; after 2 seconds the entry is gone
        // and the fallback runs again.
        _timers.Advance(2);
        request.Execute();

        Assert.Equal(["success v1", "success v1", "success v2"], _events);
    }

    [Fact]
    public void MissingArgumentsAreRefusedInOrder()
    {
        // Several arguments are bad at once, so the name in the exception shows the order of the
        // checks: cache, then key, then fallback. An empty key counts as missing.
        Assert.Equal("cache", Assert.Throws<ArgumentNullException>(() => new CacheAdapterAsync<string>(null!, null!, 0, null!)).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => new CacheAdapterAsync<string>(_cache, string.Empty, 0, null!)).ParamName);
        Assert.Equal("fallback", Assert.Throws<ArgumentNullException>(() => new CacheAdapterAsync<string>(_cache, "k", -5, null!)).ParamName);
    }

    /// <summary>
    /// OnSuccess and OnFailure return copies, so the chained result must be used. A lifetime below
    /// -1 already throws here, in OnSuccess. Errors arrive as objects: an exception is logged by
    /// its message, anything else as it is.
    /// </summary>
    private CacheAdapterAsync<string> Request(int lifetime, AsyncFallbackDelegate<string> fallback) =>
        _cache.GetAsync("k", lifetime, fallback)
            .OnSuccess(v => _events.Add("success " + v))
            .OnFailure(e => _events.Add("failure " + (e is Exception ex ? ex.Message : e)));
}
