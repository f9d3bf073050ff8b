using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class TutorialStartLive : EmptyRule<TutorialStartLiveResponse>
{
    public override string Path => "/tutorial/startLive";
}
