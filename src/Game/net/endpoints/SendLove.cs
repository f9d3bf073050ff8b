/*
 * Ties the love tap report to its path and own response type.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SendLove : Rule<SendLoveRequest, SendLoveResponse>
{
    public override string Path => "/user/sendLove";
}
