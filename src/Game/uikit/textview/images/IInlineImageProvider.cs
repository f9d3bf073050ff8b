namespace Sulvex.TextView;

/// <summary>Supplies the pictures of inline images by identifier; answers each request by one call on its receiver.</summary>
public interface IInlineImageProvider
{
    void Request(string identifier, IInlineImageReceiver receiver);

    void Cancel(string identifier, IInlineImageReceiver receiver);
}
