using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchExpedition : EmptyRule<FetchExpeditionResponse>
{
    public override string Path => "/expedition/fetchExpedition";
}
