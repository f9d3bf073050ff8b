using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Item;

namespace Tolvane.View;

/// <summary>The parts every login-bonus cell makes: the reward's thumbnail in its simple look and the cell's own stamp.</summary>
internal static class LoginBonusCellParts
{
    /// <summary>The item's thumbnail under the container, in its simple look, scaled to <paramref name="size"/> wide; none scales it not.</summary>
    public static ItemElement? Thumbnail(SceneObjectTemplate template, Transform container, IItem? item, float? size)
    {
        var thumbnail = template.Instantiate(container).GetComponent<ItemElement>();
        if (thumbnail is null)
        {
            return null;
        }

        thumbnail.ApplyItem(item);
        thumbnail.SetSimpleVisualEnabled(true);
        if (size is { } side)
        {
            ScaleTo(thumbnail.Transform, side);
        }

        return thumbnail;
    }

    /// <summary>The cell's stamp under the container, resting landed or not stamped.</summary>
    public static Animator? Stamp(SceneObjectTemplate template, Transform container, Transform? sized, float? size, bool landed)
    {
        var stamp = template.Instantiate(container);
        stamp.SetActive(true);
        if (sized is not null && size is { } side)
        {
            ScaleTo(sized, side);
        }

        var animator = stamp.GetComponent<Animator>();
        animator?.Play(landed ? StampLoginBonusItem.StampLoop : StampLoginBonusItem.StampOff);
        return animator;
    }

    /// <summary>Scales the transform uniformly so its width becomes <paramref name="side"/>.</summary>
    public static void ScaleTo(Transform transform, float side)
    {
        if (transform is RectTransform rect && rect.Rect.Width > 0f)
        {
            rect.LocalScale = new Vector3(side / rect.Rect.Width);
        }
    }

    public static void Destroy(params SceneObject?[] owned)
    {
        foreach (var part in owned)
        {
            if (SceneObject.IsAlive(part))
            {
                part.Destroy();
            }
        }
    }
}
