namespace Mirrane;

/// <summary>The touch library's export "NativeInputGetTimestamp": the touch clock now, in seconds.</summary>
public delegate double NativeInputGetTimestampFunction();
