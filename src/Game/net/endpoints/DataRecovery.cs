using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class DataRecovery : Rule<DataRecoveryRequest, DataRecoveryResponse>
{
    public override string Path => "/account/dataRecovery";

    public override bool DeferAssetUpdate => true;
}
