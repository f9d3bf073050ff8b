using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReadInfoTrigger : Rule<ReadInfoTriggerRequest, InfoTriggerResponse>
{
    public override string Path => "/infoTrigger/readInfoTrigger";
}
