/*
 * Resolves an inline image identifier through Resources and answers the receiver before Request
 * returns, with either the sprite or an error text. Nothing stays pending after that call, so
 * Cancel has nothing to undo.
 */
using Engine;
using Engine.Rendering;

namespace Sulvex.TextView;

/// <summary>Answers at once with sprites of the application's built-in resources: "path", or "path#sprite name".</summary>
public sealed class DefaultInlineImageProvider : IInlineImageProvider
{
    public const string MultipleSpriteAnchor = "#";

    public void Request(string identifier, IInlineImageReceiver receiver)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        ArgumentNullException.ThrowIfNull(receiver);
        if (!identifier.Contains(MultipleSpriteAnchor, StringComparison.Ordinal))
        {
            if (Resources.Load<Sprite>(identifier) is { } sprite)
            {
                receiver.Send(identifier, sprite);
            }
            else
            {
                receiver.SendError(identifier, "Sprite " + identifier + " is not found in Resources.");
            }

            return;
        }

        // The split stops at the first anchor: "icons#a#b" gives the path "icons" and the name
        // "a#b". With "#a" the path is empty, so no load is tried and the receiver gets the error.
        var parts = identifier.Split(MultipleSpriteAnchor, 2);
        var (path, name) = (parts[0], parts[1]);
        var found = path.Length == 0 ? null : Resources.Load<Sprite[]>(path)?.FirstOrDefault(candidate => candidate.Name == name);
        if (found is not null)
        {
            receiver.Send(identifier, found);
        }
        else
        {
            receiver.SendError(identifier, "Multiple Sprite " + path + " that contains " + name + " is not found in Resources.");
        }
    }

    public void Cancel(string identifier, IInlineImageReceiver receiver)
    {
    }
}
