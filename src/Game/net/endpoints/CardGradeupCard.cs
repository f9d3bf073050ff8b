using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class CardGradeupCard : Rule<CardGradeupCardRequest, UserModelResponse>
{
    public override string Path => "/card/gradeupCard";
}
