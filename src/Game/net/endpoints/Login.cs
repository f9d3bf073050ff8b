using Wendrel.Structure;

namespace Wendrel.SVAPI;

/// <summary>Starts a session; the alternate answer reports an out-of-step login counter.</summary>
public sealed class Login : RuleNoAuth<LoginRequest, LoginResponse, InvalidAuthCountResponse>
{
    public override string Path => "/login/login";

    public override bool DeferAssetUpdate => true;
}
