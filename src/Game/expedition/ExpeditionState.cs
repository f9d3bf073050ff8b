namespace Wendrel;

/// <summary>The user's expedition data for one login.</summary>
public sealed class ExpeditionState;
