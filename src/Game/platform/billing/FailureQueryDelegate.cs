namespace Mirrane.Billing;

/// <summary>Receives why a product query failed.</summary>
public delegate void FailureQueryDelegate(QueryError error);
