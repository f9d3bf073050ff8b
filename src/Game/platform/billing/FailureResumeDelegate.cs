namespace Mirrane.Billing;

/// <summary>Receives why a resume failed.</summary>
public delegate void FailureResumeDelegate(ResumeError error);
