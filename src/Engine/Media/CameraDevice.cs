namespace Engine.Media;

/// <summary>One camera of the device.</summary>
/// <param name="Name">The name that opens it.</param>
/// <param name="IsFrontFacing">Whether it faces the user.</param>
public readonly record struct CameraDevice(string Name, bool IsFrontFacing);
