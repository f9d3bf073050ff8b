/*
 * Ties the live recovery save to its path and overrides DeferAssetUpdate to return true.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SaveLiveRecoveryCount : Rule<SaveLiveRecoveryCountRequest, SaveLiveRecoveryCountResponse>
{
    public override string Path => "/live/saveLiveRecoveryCount";

    public override bool DeferAssetUpdate => true;
}
