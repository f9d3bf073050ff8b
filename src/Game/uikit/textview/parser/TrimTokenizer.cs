namespace Sulvex.TextView.ParserV2;

/// <summary>Reads one name (tag, end tag or attribute), skipping white space before it.</summary>
public abstract class TrimTokenizer : ThreeProcessTokenizer
{
    public override void SeekTokenizePoint()
    {
        var c = Info.Character;
        if (char.IsWhiteSpace(c))
        {
            return;
        }

        if (char.IsLetter(c))
        {
            CurrentState = State.TokenizeProcess;
            FetchStart = Info.Index;
            FetchLength = 1;
            return;
        }

        Info.SetError("数字、記号からは開始出来ません。");
    }

    public override void ReadAndCreateToken()
    {
        if (IsLetterOrDigitOrTrail(Info.Character))
        {
            FetchLength++;
            return;
        }

        CreateToken(Slice());

        // The character that ended the name is examined again by the next step.
        Info.Index--;
        CurrentState = State.PostProcess;
    }

    public abstract void CreateToken(string value);
}
