using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetMissionIdolTouchZoom : EmptyRule<UserModelResponse>
{
    public override string Path => "/tutorial/setMissionIdolTouchZoom";
}
