using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReceivePresent : Rule<ReceivePresentRequest, ReceivePresentResponse, ReceivePresentExceptionResponse>
{
    public override string Path => "/present/receive";
}
