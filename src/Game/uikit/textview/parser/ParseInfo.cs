namespace Sulvex.TextView.ParserV2;

/// <summary>The outcome of building the tree from the tokens.</summary>
public sealed class ParseInfo
{
    public bool IsFailed { get; private set; }

    public string? Message { get; private set; }

    public void Init()
    {
        IsFailed = false;
        Message = null;
    }

    public void SetError(string message)
    {
        IsFailed = true;
        Message = "エラー内容 : " + message;
    }
}
