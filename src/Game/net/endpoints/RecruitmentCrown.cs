using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class RecruitmentCrown : Rule<RecruitmentCrownRequest, UserModelResponse>
{
    public override string Path => "/crown/recruitment";

    public override bool DeferAssetUpdate => true;
}
