using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class EntryLiveEventMarathon : Rule<EntryLiveEventMarathonRequest, UserModelResponse, LiveEventMarathonRecoverableExceptionResponse>
{
    public override string Path => "/eventMarathon/entryLiveEventMarathon";
}
