using System.Numerics;
using Engine;
using Engine.Bundles;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.Loader;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Card;

/// <summary>What the two unlock effect dialogs share: the card drawn off screen at the effects' size, and the effect asset made hidden under the dialog.</summary>
/// <remarks>Main thread only.</remarks>
internal static class UnlockEffectCard
{
    /// <summary>The size of the off-screen card pictures.</summary>
    public static readonly Vector2 CardSize = new(450f, 630f);

    /// <summary>The layer the effects draw on.</summary>
    public const string EffectLayerName = "UIEffect";

    /// <summary>Makes a card of the picture and draws it off screen; the card is sized to the rendering's box.</summary>
    public static (Common.Card.Card? Card, UIOffscreenRendering Rendering) Render(CardImage image, bool permitSign, bool permitComment)
    {
        var instance = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardPath).Instantiate();
        var card = instance.GetComponent<Common.Card.Card>();
        card?.SetCardImage(image, permitSign, permitComment);
        var rendering = UIOffscreenRendering.Create(instance, CardSize);
        card?.SetParentSize();
        return (card, rendering);
    }

    /// <summary>Makes the effect of the template under the dialog, on the effects' layer, hidden until the dialog opens.</summary>
    public static T? MakeEffect<T>(SceneObjectTemplate template, SceneObject dialog)
        where T : Component
    {
        var effect = template.Instantiate(dialog.Transform);
        ViewUtility.SetLayerRecursively(effect, ViewLayers.UIEffectLayer);
        effect.SetActive(false);
        return effect.GetComponent<T>();
    }
}
