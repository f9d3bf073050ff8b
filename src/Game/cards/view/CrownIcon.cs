using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Card;

/// <summary>The crown a card wears: the sprite of its crown type with the glint over it, which runs in step with every other crown shown.</summary>
/// <remarks>Main thread only. The icons alive in a loop keep their animators in <see cref="AnimatorList"/> from creation to destruction.</remarks>
public sealed class CrownIcon : ViewBase
{
    // Per loop, so the icons of one run never steer another's glints.
    private static readonly LoopLocal<List<Animator>> Animators = new(LoopScope.Application, () => []);

    public Animator? Animator { get; set; }

    /// <summary>The crown's picture.</summary>
    public Image? Image { get; set; }

    /// <summary>The glint drawn over the crown; optional.</summary>
    public Image? ImageGlint { get; set; }

    public Sprite? SilverSprite { get; set; }

    public Sprite? GoldSprite { get; set; }

    public Sprite? PremierSprite { get; set; }

    /// <summary>The crown type shown last; none before the first <see cref="Setup"/>.</summary>
    public CrownType? Shown { get; private set; }

    /// <summary>The animators of the live crown icons of this loop, oldest first.</summary>
    public static IReadOnlyList<Animator> AnimatorList => Animators.Value;

    /// <summary>The sprite of the crown type among the three; null for a type that is no crown.</summary>
    public static Sprite? SpriteOf(CrownType crownType, Sprite? silver, Sprite? gold, Sprite? premier) => crownType switch
    {
        CrownType.Silver => silver,
        CrownType.Gold => gold,
        CrownType.Premier => premier,
        _ => null,
    };

    /// <summary>Shows the crown type and puts its glint in step; a type that is no crown keeps the sprites.</summary>
    public void Setup(CrownType crownType)
    {
        if (crownType is CrownType.Silver or CrownType.Gold or CrownType.Premier)
        {
            Shown = crownType;
        }

        if (SpriteOf(crownType, SilverSprite, GoldSprite, PremierSprite) is { } sprite)
        {
            Image?.Sprite = sprite;
            ImageGlint?.Sprite = sprite;
        }

        Synchronize();
    }

    /// <summary>Plays the glint from where the first other visible crown's glint is, or from its start when none is visible.</summary>
    public void Synchronize()
    {
        if (Animator is not { } own)
        {
            return;
        }

        var time = 0f;
        foreach (var other in Animators.Value)
        {
            if (!ReferenceEquals(other, own) && other.SceneObject.ActiveInHierarchy)
            {
                time = other.GetCurrentAnimatorStateInfo(0).NormalizedTime;
                break;
            }
        }

        var state = own.GetCurrentAnimatorStateInfo(0).Name;
        if (state.Length > 0)
        {
            own.Play(state, 0, time);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        if (Animator is { } animator)
        {
            Animators.Value.Add(animator);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Synchronize();

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        if (Animator is { } animator)
        {
            Animators.Value.Remove(animator);
        }
    }
}
