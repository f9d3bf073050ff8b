using Engine.Rendering;

namespace Sulvex.TextView;

/// <summary>Takes the answer to an inline image request.</summary>
public interface IInlineImageReceiver
{
    void Send(string identifier, Sprite sprite);

    void Send(string identifier, Texture2D texture);

    void SendError(string identifier, string errorMessage);
}
