using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ApplyToDeleteAccount : EmptyRule<EmptyResponse, ApplyToDeleteAccountExceptionResponse>
{
    public override string Path => "/user/applyToDeleteAccount";
}
