/*
 * Ties the marathon retirement request to a path under eventMarathon, with its recoverable
 * exception type.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class RetireLiveEventMarathon : Rule<RetireLiveEventMarathonRequest, UserModelResponse, LiveEventMarathonRecoverableExceptionResponse>
{
    public override string Path => "/eventMarathon/retireLiveEventMarathon";
}
