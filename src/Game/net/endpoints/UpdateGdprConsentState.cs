using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UpdateGdprConsentState : Rule<UpdateGdprConsentStateRequest, UpdateGdprConsentStateResponse>
{
    public override string Path => "/gdpr/updateConsentState";
}
