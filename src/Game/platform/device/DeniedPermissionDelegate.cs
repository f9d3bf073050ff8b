namespace Mirrane;

/// <summary>The permission was denied; the requester answers with <paramref name="deniedAfterAction"/> (explain, then ask again) or <paramref name="finishAction"/>.</summary>
public delegate void DeniedPermissionDelegate(Action deniedAfterAction, Action finishAction);
