using System.Globalization;

namespace Mirrane;

/// <summary>
/// The asynchronous form of a cache adapter's <c>Get</c> with a fallback: looks the key up and, on a miss, runs a
/// fallback that reports a value (stored, then passed to the success callback) or an error (passed to the failure
/// callback; the key is removed).
/// </summary>
/// <remarks>
/// A request never changes; <see cref="OnSuccess"/> and <see cref="OnFailure"/> return copies with the same
/// <see cref="Id"/>. Callbacks run on the thread that delivers them; nothing is moved to the main thread.
/// </remarks>
public class CacheAdapterAsync<T>
{
    private readonly ICacheAdapter _cache;
    private readonly string _key;
    private readonly int _expireSeconds;
    private readonly AsyncFallbackDelegate<T> _fallback;
    private readonly Action<T>? _successCallback;
    private readonly Action<object>? _failureCallback;

    /// <exception cref="ArgumentNullException">The cache, key (also empty) or fallback is missing.</exception>
    public CacheAdapterAsync(ICacheAdapter cache, string key, int expireSeconds, AsyncFallbackDelegate<T> fallback)
        : this(cache, key, expireSeconds, fallback, null, null)
    {
    }

    private CacheAdapterAsync(ICacheAdapter cache, string key, int expireSeconds, AsyncFallbackDelegate<T> fallback, Action<T>? successCallback, Action<object>? failureCallback)
        : this(ContextIds.Next(), cache, key, expireSeconds, fallback, successCallback, failureCallback, false)
    {
    }

    private CacheAdapterAsync(long id, ICacheAdapter cache, string key, int expireSeconds, AsyncFallbackDelegate<T> fallback, Action<T>? successCallback, Action<object>? failureCallback, bool checkExpiry)
    {
        Id = id;
        _cache = cache ?? throw new ArgumentNullException(nameof(cache));
        _key = string.IsNullOrEmpty(key) ? throw new ArgumentNullException(nameof(key)) : key;
        if (checkExpiry && expireSeconds < -1)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Expected argument expireSeconds was greater than -1(-1 means Timeout.Infinite), but was {0}", expireSeconds));
        }

        _expireSeconds = expireSeconds;
        _fallback = fallback ?? throw new ArgumentNullException(nameof(fallback));
        _successCallback = successCallback;
        _failureCallback = failureCallback;
    }

    /// <summary>The request's serial id, shared by its copies.</summary>
    public long Id { get; }

    /// <summary>A copy whose success callback is <paramref name="successCallback"/>.</summary>
    public CacheAdapterAsync<T> OnSuccess(Action<T>? successCallback) =>
        new(Id, _cache, _key, _expireSeconds, _fallback, successCallback, _failureCallback, true);

    /// <summary>A copy whose failure callback is <paramref name="failureCallback"/>.</summary>
    public CacheAdapterAsync<T> OnFailure(Action<object>? failureCallback) =>
        new(Id, _cache, _key, _expireSeconds, _fallback, _successCallback, failureCallback, true);

    /// <summary>Looks the key up afresh; on a miss calls the fallback again.</summary>
    public virtual void Execute()
    {
        if (_cache.TryGet<T>(_key, out var value))
        {
            InvokeSuccessCallback(value);
        }
        else
        {
            InvokeFallback();
        }
    }

    public override bool Equals(object? obj) => obj is CacheAdapterAsync<T> other && other.Id == Id;

    public override int GetHashCode() => Id.GetHashCode();

    private void InvokeFallback()
    {
        try
        {
            _fallback(
                value =>
                {
                    _cache.Set(_key, _expireSeconds, value);
                    InvokeSuccessCallback(value);
                },
                InvokeFailureCallback);
        }
        catch (Exception e)
        {
            InvokeFailureCallback(e);
        }
    }

    private void InvokeSuccessCallback(T result)
    {
        if (_successCallback is null)
        {
            return;
        }

        try
        {
            _successCallback(result);
        }
        catch
        {
            _cache.Remove(_key);
            throw;
        }
    }

    private void InvokeFailureCallback(object error)
    {
        try
        {
            _failureCallback?.Invoke(error);
        }
        finally
        {
            _cache.Remove(_key);
        }
    }
}
