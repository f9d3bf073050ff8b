/*
 * Turns a provider's answer into a filled image object, or passes the error on. A sprite goes into
 * an Image and a texture into a RawImage; both ways then meet in Complete. An object is taken from
 * the pool only after Validate agrees, so an ignored answer costs none.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Sulvex.TextView;

/// <summary>Takes the first answer for its identifier into an image object of the pool; later answers are ignored.</summary>
public sealed class InlineImageReciver(string identifier, InlineImageGameObjectPool pool, Action<SceneObject> onInitializeGameObject, Action onCompleteLayout, Action<string> onError)
    : IInlineImageReceiver
{
    private bool _firstSendCalling = true;

    public bool Validate(string answered) => answered == identifier && _firstSendCalling;

    public void Send(string answered, Sprite sprite)
    {
        if (Validate(answered))
        {
            var image = pool.Take<Image>();
            image.Sprite = sprite;
            Complete(image.SceneObject);
        }
    }

    public void Send(string answered, Texture2D texture)
    {
        if (Validate(answered))
        {
            var image = pool.Take<RawImage>();
            image.Texture = texture;
            Complete(image.SceneObject);
        }
    }

    public void SendError(string answered, string errorMessage)
    {
        if (Validate(answered))
        {
            // The flag falls before the callback runs, so an answer arriving from within it is
            // ignored.
            _firstSendCalling = false;
            onError(errorMessage);
        }
    }

    /// <summary>
    /// The object is named, sized and positioned first, so that it is already in place when
    /// onCompleteLayout records the image as placed.
    /// </summary>
    private void Complete(SceneObject imageObject)
    {
        onInitializeGameObject(imageObject);
        _firstSendCalling = false;
        onCompleteLayout();
    }
}
