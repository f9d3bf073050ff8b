namespace Wendrel.Structure;

/// <summary>Results on one live difficulty of the campaign lives.</summary>
public sealed class UserLiveDifficultyCampaign : UserLiveDifficulty;
