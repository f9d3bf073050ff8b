using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class TutorialNextStep : EmptyRule<TutorialNextStepResponse>
{
    public override string Path => "/tutorial/nextstep";
}
