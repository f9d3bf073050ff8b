namespace Mirrane.Billing;

/// <summary>The caller names the one-time and the subscription products to look up: it calls startQuery once, or failQuery once.</summary>
public delegate void QueryItemsRequestDelegate(Action<List<string>, List<string>> startQuery, Action<QueryError> failQuery);
