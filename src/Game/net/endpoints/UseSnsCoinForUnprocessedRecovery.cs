using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UseSnsCoinForUnprocessedRecovery : Rule<UseSnsCoinForUnprocessedRecoveryRuquest, UserModelResponse>
{
    public override string Path => "/live/useSnsCoinForUnprocessedRecovery";

    public override bool DeferAssetUpdate => true;
}
