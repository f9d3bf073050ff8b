using Engine;
using Engine.Rendering;
using Sulvex.TextView;
using Tolvane.Loader;

namespace Tolvane.Extends;

/// <summary>
/// Supplies the pictures of a text view's inline images: the identifier is an asset path below the data directory,
/// loaded as a sprite or a texture and cached under the inline-image tag; pictures larger than 128 x 128 leave the
/// cache right after delivery.
/// </summary>
/// <remarks>Main thread only. Identifiers come from outside text, so one that could leave the data directory is refused.</remarks>
public class InlineImageProvider : Component, IInlineImageProvider
{
    public const string SpriteIdendifier = "Sprites";

    public const string TextureIdendifier = "Textures";

    // 128 x 128 pixels: larger pictures are not kept.
    private const float CachedAreaLimit = 16384f;

    public void Request(string identifier, IInlineImageReceiver receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        if (!IsAssetPath(identifier))
        {
            receiver.SendError(identifier, "Invalid inline image path: " + identifier);
        }
        else if (identifier.Contains(SpriteIdendifier, StringComparison.Ordinal))
        {
            Load<Sprite>(identifier, receiver, static sprite => sprite.Rect.Width * sprite.Rect.Height, static (r, id, sprite) => r.Send(id, sprite));
        }
        else if (identifier.Contains(TextureIdendifier, StringComparison.Ordinal))
        {
            Load<Texture2D>(identifier, receiver, static texture => (float)texture.Width * texture.Height, static (r, id, texture) => r.Send(id, texture));
        }
        else
        {
            receiver.SendError(identifier, "Invalid inline image path: " + identifier);
        }
    }

    /// <summary>Does nothing: a started load still completes.</summary>
    public void Cancel(string identifier, IInlineImageReceiver receiver)
    {
    }

    private static bool IsAssetPath(string? identifier)
    {
        try
        {
            SafePath.CheckRelativePath(identifier, nameof(identifier));
            return true;
        }
        catch (ArgumentException)
        {
            // The check's refusal is the answer: the receiver gets the invalid-path error instead.
            return false;
        }
    }

    private void Load<T>(string identifier, IInlineImageReceiver receiver, Func<T, float> area, Action<IInlineImageReceiver, string, T> send)
        where T : class
    {
        AssetLoader.LoadAsync<T>(identifier, Tag.GetTag(Tag.TagType.InlineImage), asset =>
        {
            if (area(asset) > CachedAreaLimit)
            {
                AssetCache.Clear([identifier]);
            }

            if (!IsDestroyed)
            {
                send(receiver, identifier, asset);
            }
        }, identifier, Scheduler.WorkerLifeTime.Default);
    }
}
