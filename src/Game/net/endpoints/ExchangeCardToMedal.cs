using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ExchangeCardToMedal : Rule<ExchangeCardToMedalRequest, UserModelResponse>
{
    public override string Path => "/medal/exchangeCardToMedal";
}
