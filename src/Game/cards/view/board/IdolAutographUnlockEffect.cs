using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Card;

/// <summary>The presentation of a sign or comment written on a card: the card, the autograph's glint over it and the idol's moving message.</summary>
/// <remarks>Main thread only. The card's second sound plays once, when the animation reaches its "changed" state.</remarks>
public sealed class IdolAutographUnlockEffect : ViewBase
{
    /// <summary>The state in which the written card shows.</summary>
    public const string ChangedState = "changed";

    private Animator? _animator;
    private Material? _messageMaterial;

    public RawImage? BaseCard { get; set; }

    /// <summary>Drawn over <see cref="BaseCard"/>: the asset puts it after the card among their siblings.</summary>
    public RawImage? AutographGlint { get; set; }

    public Image? MotionMessage { get; set; }

    public bool SePlayed { get; private set; }

    public Animator? Animator => _animator;

    /// <summary>Shows the card and its autograph, and the message cut by its mask.</summary>
    public void Setup(Texture2D? baseCardTexture, Texture2D? autographTexture, Sprite? motionMessageSprite, Texture2D? motionMessageMaskTexture)
    {
        BaseCard?.Texture = baseCardTexture;
        AutographGlint?.Texture = autographTexture;

        if (MotionMessage is { } message)
        {
            CardAlphaMaskShader.Register();
            _messageMaterial = new Material(nameof(MotionMessage), CardAlphaMaskShader.Name);
            foreach (var (name, value) in CardAlphaMaskShader.DefaultFloats)
            {
                _messageMaterial.SetFloat(name, value);
            }

            _messageMaterial.SetTexture(Common.Card.Card.MaterialNameMaskTexture, motionMessageMaskTexture);
            message.Sprite = motionMessageSprite;
            message.Material = _messageMaterial;
        }
    }

    /// <summary>Fires the autograph's trigger.</summary>
    public void Play(string? trigger)
    {
        if (!string.IsNullOrEmpty(trigger))
        {
            _animator?.SetTrigger(trigger);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        if (BaseCard is null || AutographGlint is null)
        {
            TnLogger.Error($"{nameof(IdolAutographUnlockEffect)}: a reference is not set.");
        }

        _animator = SceneObject.GetComponent<Animator>();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (SePlayed || _animator is not { } animator || !animator.GetCurrentAnimatorStateInfo(0).IsName(ChangedState))
        {
            return;
        }

        SePlayed = true;
        DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CardContentSignCardShow));
    }
}
