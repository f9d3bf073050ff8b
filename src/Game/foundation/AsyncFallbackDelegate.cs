namespace Mirrane;

/// <summary>Starts the work that produces a missing value and reports it, now or later and on any thread, through one of the two continuations.</summary>
public delegate void AsyncFallbackDelegate<T>(Action<T> onSuccess, Action<object> onFailure);
