using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.Common.Card;

namespace Tolvane.View.InfoTrigger;

/// <summary>The small card the choice popups of a selectable reward show, made in its container and sized to it.</summary>
internal static class SelectableSmallCard
{
    /// <summary>A small card in <paramref name="container"/> with its rarity and attribute frames, the idol's name plate when asked; taps pass through it.</summary>
    public static SmallCard? Create(SceneObjectTemplate? template, Transform? container, bool showIdolName)
    {
        if (template is null || container is null || template.Instantiate(container).GetComponent<SmallCard>() is not { } card)
        {
            return null;
        }

        if (container is RectTransform rect)
        {
            card.SetSize(rect.Rect.Size);
        }

        card.ShowFrameUi(true, true, showIdolName);
        card.LiveAttributeContainer?.Transform.LocalScale = Vector3.One;
        card.Button?.SceneObject.SetActive(false);
        return card;
    }

    /// <summary>Shows the mark when <paramref name="shown"/> by its scale, so the layout around it keeps its place.</summary>
    public static void ShowByScale(SceneObject? mark, bool shown) => mark?.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
}
