using Wendrel.Structure;

namespace Wendrel.SVAPI;

/// <summary>Creates the account on the first start.</summary>
public sealed class Startup : RuleNoAuth<StartupRequest, StartupResponse>
{
    public override string Path => "/login/startup";

    public override bool DeferAssetUpdate => true;
}
