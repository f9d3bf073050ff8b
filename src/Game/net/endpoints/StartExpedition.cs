using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StartExpedition : Rule<StartExpeditionRequest, StartExpeditionResponse>
{
    public override string Path => "/expedition/startExpedition";
}
