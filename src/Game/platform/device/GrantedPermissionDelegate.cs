namespace Mirrane;

/// <summary>The permission was granted.</summary>
public delegate void GrantedPermissionDelegate();
