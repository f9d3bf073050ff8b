namespace Mirrane.Billing;

/// <summary>Receives why a restore failed.</summary>
public delegate void FailureRestoreDelegate(RestoreError error);
