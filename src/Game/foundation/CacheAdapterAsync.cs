using System.Globalization;

namespace Mirrane;

/// <summary>
/// The asynchronous form of a cache adapter's <c>Get</c> with a fallback: looks the key up and, on a miss, runs a
/// fallback that reports a value (stored, then passed to the success callback) or an error (passed to the failure
/// callback; the key is removed).
/// </summary>
/// <remarks>
/// A request never changes; <see cref="OnSuccess"/> and <see cref="OnFailure"/> return copies with the same
/// <see cref="Context.Id"/>. Callbacks run on the thread that delivers them; nothing is moved to the main thread.
/// </remarks>
public class CacheAdapterAsync<T> : Context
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
    {
        (_cache, _key, _expireSeconds, _fallback) = Checked(cache, key, expireSeconds, fallback, checkExpiry: false);
        _successCallback = successCallback;
        _failureCallback = failureCallback;
    }

    // Copies keep the id, so a request and its copies are equal.
    private CacheAdapterAsync(int id, ICacheAdapter cache, string key, int expireSeconds, AsyncFallbackDelegate<T> fallback, Action<T>? successCallback, Action<object>? failureCallback)
        : base(id)
    {
        (_cache, _key, _expireSeconds, _fallback) = Checked(cache, key, expireSeconds, fallback, checkExpiry: true);
        _successCallback = successCallback;
        _failureCallback = failureCallback;
    }

    /// <summary>A copy whose success callback is <paramref name="successCallback"/>.</summary>
    public CacheAdapterAsync<T> OnSuccess(Action<T>? successCallback) =>
        new(Id, _cache, _key, _expireSeconds, _fallback, successCallback, _failureCallback);

    /// <summary>A copy whose failure callback is <paramref name="failureCallback"/>.</summary>
    public CacheAdapterAsync<T> OnFailure(Action<object>? failureCallback) =>
        new(Id, _cache, _key, _expireSeconds, _fallback, _successCallback, failureCallback);

    /// <summary>Looks the key up afresh; on a miss calls the fallback again.</summary>
    public override void Execute()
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

    private static (ICacheAdapter Cache, string Key, int ExpireSeconds, AsyncFallbackDelegate<T> Fallback) Checked(ICacheAdapter cache, string key, int expireSeconds, AsyncFallbackDelegate<T> fallback, bool checkExpiry)
    {
        ArgumentNullException.ThrowIfNull(cache);
        if (string.IsNullOrEmpty(key))
        {
            throw new ArgumentNullException(nameof(key));
        }

        if (checkExpiry && expireSeconds < -1)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Expected argument expireSeconds was greater than -1(-1 means Timeout.Infinite), but was {0}", expireSeconds));
        }

        ArgumentNullException.ThrowIfNull(fallback);
        return (cache, key, expireSeconds, fallback);
    }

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
