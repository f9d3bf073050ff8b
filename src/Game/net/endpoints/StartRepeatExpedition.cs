using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StartRepeatExpedition : Rule<StartRepeatExpeditionRequest, StartRepeatExpeditionResponse, ExpeditionRecoverableExceptionResponse>
{
    public override string Path => "/expedition/startRepeatExpedition";
}
