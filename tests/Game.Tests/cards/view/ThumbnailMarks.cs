using Tolvane.View.Common;

namespace Game.Tests.Cards.View;

/// <summary>What a thumbnail's one-node marks draw.</summary>
internal static class ThumbnailMarks
{
    /// <summary>A look shown in a tint that is not its own.</summary>
    public const int Mistinted = -2;

    /// <summary>The look a mark draws, -1 while it is scaled away, <see cref="Mistinted"/> when its image wears another tint.</summary>
    public static int Drawn(ImageVariants? mark)
    {
        ArgumentNullException.ThrowIfNull(mark);
        if (mark.SceneObject.Transform.LocalScale != System.Numerics.Vector3.One)
        {
            return -1;
        }

        return mark.Index >= 0 && mark.Colors[mark.Index] == mark.Target!.Color ? mark.Index : Mistinted;
    }
}
