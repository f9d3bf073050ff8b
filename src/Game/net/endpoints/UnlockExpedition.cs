using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlockExpedition : Rule<UnlockExpeditionRequest, UnlockExpeditionResponse>
{
    public override string Path => "/expedition/unlockExpedition";
}
