using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Sulvex.Tween;
using Tolvane.View.Common;

namespace Tolvane.View.Home;

/// <summary>
/// A gift box's effect object: drawn over the interface, its animator's triggers, the gift's two pictures, the slide
/// of the skip button and the end of its current animation.
/// </summary>
/// <remarks>
/// Main thread only. Pictures whose child the effect lacks are skipped, and a picture not given leaves the effect's own;
/// without an animator every trigger is skipped and every animation counts as ended.
/// </remarks>
public sealed class GiftBoxEffect
{
    public const string OverlaySortingLayer = "Overlay";

    private TweenSingle? _slide;

    /// <summary>Puts the effect and its children on the interface layer, drawn in the overlay.</summary>
    public GiftBoxEffect(SceneObject effect)
    {
        Object = effect ?? throw new ArgumentNullException(nameof(effect));
        ViewUtility.SetLayerRecursively(effect, LayerMask.NameToLayer("UI"));
        foreach (var renderer in effect.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingLayerName = OverlaySortingLayer;
        }

        Animator = effect.GetComponentInChildren<Animator>(includeInactive: true);
    }

    public SceneObject Object { get; }

    public Animator? Animator { get; }

    /// <summary>Whether the first layer has played its current state to the end.</summary>
    public bool AnimationEnded => Animator is not { } animator || animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f;

    public Vector3 Position
    {
        get => Object.Transform.Position;
        set => Object.Transform.Position = value;
    }

    public void SetTrigger(string trigger) => Animator?.SetTrigger(trigger);

    /// <summary>The box's picture and its glow's, at the children the effect's template names.</summary>
    public void SetSprites(string boxPath, Sprite? box, string glowPath, Sprite? glow)
    {
        SetSprite(boxPath, box);
        SetSprite(glowPath, glow);
    }

    /// <summary>Moves the box vertically from one world height to another, x and z kept; <paramref name="done"/> runs at the end.</summary>
    public void Slide(float fromY, float toY, float seconds, Action done)
    {
        _slide?.Kill();
        var tween = new TweenSingle();
        tween.FromTo(fromY, toY, seconds);
        tween.EasingWith(MotionType.Linear);
        tween.OnUpdate(step => Position = Position with { Y = step.Value });
        tween.OnComplete(_ => done());
        _slide = tween;
        tween.Start();
    }

    public void KillSlide() => _slide?.Kill();

    private void SetSprite(string path, Sprite? sprite)
    {
        if (sprite is not null && Object.FindChild(path)?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
        }
    }
}
