namespace Mirrane.Billing;

/// <summary>The caller names the products to look up: it calls startQuery once, or failQuery once.</summary>
public delegate void QueryRequestDelegate(Action<List<string>> startQuery, Action<QueryError> failQuery);
