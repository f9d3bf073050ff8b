using System.Numerics;
using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Item;

namespace Tolvane.View.Common.Dialog;

/// <summary>One cell of the roulette strip: a candidate's thumbnail, larger and clearer the nearer it is to the middle.</summary>
public sealed class RouletteDialogCell : Component
{
#pragma warning disable CS0649 // Set by the template.
    private CanvasGroup? _canvasGroup;
#pragma warning restore CS0649

    [NonSerialized]
    private ItemElement? _item;

    public ItemElement? Item => _item ??= SceneObject.GetComponentInChildren<ItemElement>(true);

    [NonSerialized]
    private IItem? _shown;

    /// <summary>Shows the candidate; the one shown already is left as it is, as the strip binds its cells again as it turns.</summary>
    public void Setup(IItem userItem)
    {
        if (ReferenceEquals(_shown, userItem))
            return;
        _shown = userItem;
        Item?.ApplyItem(userItem);
    }

    /// <summary>Scale 0.3 far away to 1 in the middle; invisible until a third of the way in, opaque in the middle.</summary>
    /// <remarks>A scale set again places the whole cell again, so it is set only when it changed and the cell shows:
    /// an invisible cell takes its scale as it comes into sight.</remarks>
    public void UpdateTransform(float time)
    {
        var alpha = Math.Clamp((time * 3f) - 1f, 0f, 1f);
        _canvasGroup?.Alpha = alpha;
        if (alpha <= 0f && _canvasGroup is not null)
        {
            return;
        }

        var scale = new Vector3((time * 0.7f) + 0.3f);
        if (Transform.LocalScale != scale)
        {
            Transform.LocalScale = scale;
        }
    }
}
