namespace Wendrel.Structure;

/// <summary>The game data was moved to the account found by an account-link look-up.</summary>
public sealed class DataRecoveryResponse : IDeserializable;
