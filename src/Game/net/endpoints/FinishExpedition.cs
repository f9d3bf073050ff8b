using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FinishExpedition : Rule<FinishExpeditionRequest, FinishExpeditionResponse>
{
    public override string Path => "/expedition/finishExpedition";
}
