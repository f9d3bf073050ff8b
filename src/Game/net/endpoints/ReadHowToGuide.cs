using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReadHowToGuide : Rule<ReadHowToGuideRequest, UserModelResponse>
{
    public override string Path => "/howToGuide/hasReadHowToGuide";
}
