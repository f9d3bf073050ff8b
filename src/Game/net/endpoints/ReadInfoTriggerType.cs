using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReadInfoTriggerType : Rule<ReadInfoTriggerTypeRequest, EmptyResponse>
{
    public override string Path => "/infoTrigger/readInfoTriggerType";
}
