namespace Tolvane.DM;

/// <summary>What the reward dialog celebrates: the request and the kinds of reward picture it shows.</summary>
public static partial class RewardEffectDM
{
}
