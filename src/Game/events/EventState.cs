namespace Wendrel;

/// <summary>The data of every current event for one login.</summary>
public sealed class EventState;
