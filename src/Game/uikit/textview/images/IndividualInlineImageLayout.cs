/*
 * Ties one identifier to one receiver object, so that Cancel hands the provider the very instance
 * that Load registered and a provider that keeps receivers can find the request again.
 */
using Engine;

namespace Sulvex.TextView;

/// <summary>One request in flight for one inline image.</summary>
public sealed class IndividualInlineImageLayout(IInlineImageProvider provider, string identifier, InlineImageGameObjectPool pool,
    Action<SceneObject> onInitializeGameObject, Action onCompleteLayout, Action<string> onError)
{
    private readonly InlineImageReciver _receiver = new(identifier, pool, onInitializeGameObject, onCompleteLayout, onError);

    public string Identifier { get; } = identifier;

    public void Load() => provider.Request(Identifier, _receiver);

    public void Cancel() => provider.Cancel(Identifier, _receiver);
}
