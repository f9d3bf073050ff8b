/*
 * Runs a three-state machine, one step per Read: the subclass steps advance CurrentState and
 * finally change Mode, which ends the loop in Tokenize.
 */
namespace Sulvex.TextView.ParserV2;

/// <summary>A tokenizer that seeks its start, reads its token, then seeks what follows.</summary>
public abstract class ThreeProcessTokenizer : TextTokenizer
{
    public enum State
    {
        PreProcess = 0,
        TokenizeProcess = 1,
        PostProcess = 2,
    }

    protected State CurrentState { get; set; }

    public abstract TokenizeMode OwnMode { get; }

    public override void Init()
    {
        // FetchStart is left for the seek step to set, since white space may precede the name.
        FetchLength = 0;
        CurrentState = State.PreProcess;
    }

    public override bool Read()
    {
        switch (CurrentState)
        {
            case State.PreProcess:
                SeekTokenizePoint();
                break;
            case State.TokenizeProcess:
                ReadAndCreateToken();
                break;
            default:
                SeekNextTokenizePoint();
                break;
        }

        if (!Info.IsFailed)
        {
            // A step that needs its character seen again lowers Index first, as TrimTokenizer
            // does, and this increment cancels that.
            Info.Index++;
        }

        return Mode != OwnMode;
    }

    public abstract void SeekTokenizePoint();

    public abstract void ReadAndCreateToken();

    public abstract void SeekNextTokenizePoint();
}
