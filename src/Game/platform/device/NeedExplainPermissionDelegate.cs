namespace Mirrane;

/// <summary>The user must be told why the permission is needed; the requester answers with <paramref name="okAction"/> or <paramref name="cancelAction"/>.</summary>
public delegate void NeedExplainPermissionDelegate(PermissionExplainType type, Action okAction, Action cancelAction);
