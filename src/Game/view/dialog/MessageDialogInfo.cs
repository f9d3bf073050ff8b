namespace Tolvane.DM;

/// <summary>A title and a message that data classes hand to the message dialog.</summary>
public sealed class MessageDialogInfo
{
    public MessageDialogInfo(string? message)
        : this(string.Empty, message)
    {
    }

    public MessageDialogInfo(string? title, string? message)
    {
        Title = title;
        Message = message;
    }

    public string? Title { get; }

    public string? Message { get; }
}
