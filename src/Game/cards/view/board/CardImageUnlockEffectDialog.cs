using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using CardImageContent = Tolvane.DM.ContentBoardDM.CardImageContent;

namespace Tolvane.View.Card;

/// <summary>
/// The presentation of a card's newly unlocked second picture: the screen fades out and in on the effect, which
/// plays by the picture's rarity with its sound; a tap closes it.
/// </summary>
/// <remarks>
/// Main thread only. It waits behind a visible suspendable dialog. Closing stops the unlock sound but not a voice
/// already playing, then runs the opener's action. A rarity without an animation of its own plays none and is logged.
/// </remarks>
public sealed class CardImageUnlockEffectDialog : UnlockEffectDialogBase<CardImageContent>
{
    /// <summary>The seconds of each half of the fade.</summary>
    public const float FadeDuration = 0.5f;

    [NonSerialized]
    private UIOffscreenRendering? _afterCard;

    [NonSerialized]
    private Texture2D? _beforeTexture;

    [NonSerialized]
    private Texture2D? _afterTexture;

    [NonSerialized]
    private TweenSingle? _fadeInTween;

    [NonSerialized]
    private TweenSingle? _fadeOutTween;

    public Image? FadeSprite { get; set; }

    /// <summary>The effect, once loaded.</summary>
    public CardImageUnlockEffect? EffectObject { get; private set; }

    /// <summary>Opens the presentation of the content, or queues it; <paramref name="callback"/> runs when it closes.</summary>
    public static void Open(CardImageContent unlockContent, Action? callback) => Open(AssetPath.CardImageUnlockEffectDialogPath, unlockContent, callback);

    /// <summary>The trigger of the rarity's animation; none for a rarity without one.</summary>
    public static string? TriggerOf(CardRarity rarity) => rarity switch
    {
        CardRarity.Rare => "r",
        CardRarity.SuperRare => "sr",
        CardRarity.UltraRare => "ur",
        _ => null,
    };

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        _fadeInTween = Fade(step => 1f - step);
        _fadeOutTween = Fade(step => step);
    }

    /// <inheritdoc/>
    protected override IAsyncOperation? LoadAssets()
    {
        var content = UnlockContent!;
        (_, _afterCard) = UnlockEffectCard.Render(content.ImageAfter, false, false);
        return new MixedAsyncOperation(
        [
            AssetLoader.LoadAsync<SceneObjectTemplate>(DM.ContentBoardDM.CardStepUpEffectPath, template => EffectObject = UnlockEffectCard.MakeEffect<CardImageUnlockEffect>(template, SceneObject)),
            Sprite(content.UnlockBeforePath, texture => _beforeTexture = texture),
            Sprite(content.UnlockAfterPath, texture =>
            {
                texture.WrapMode = TextureWrapMode.Clamp;
                _afterTexture = texture;
            }),
        ]);
    }

    /// <inheritdoc/>
    protected override void OnOpen()
    {
        var content = UnlockContent!;
        EffectObject?.Setup(
            _beforeTexture,
            _afterTexture,
            _afterCard?.RenderTexture?.Texture,
            content.UnlockVoice,
            content.UnlockIdolBeforeOffsetX,
            content.UnlockIdolBeforeOffsetY,
            content.UnlockIdolBeforeRotationDegree,
            content.UnlockIdolBeforeScale,
            content.UnlockIdolAfterOffsetX,
            content.UnlockIdolAfterOffsetY,
            content.UnlockIdolAfterRotationDegree,
            content.UnlockIdolAfterScale);
        _fadeOutTween?.OnComplete(_ => Reveal(content));
        _fadeOutTween?.Start();
    }

    /// <inheritdoc/>
    protected override void OnClose()
    {
        Sound.Instance.Stop(UnlockContent?.UnlockSe, false);
        RunCallback();
        _fadeInTween?.Kill();
        _fadeOutTween?.Kill();
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _afterCard?.Finalize();

    private static IAsyncOperation? Sprite(string? path, Action<Texture2D> onTexture) =>
        string.IsNullOrEmpty(path) ? null : AssetLoader.LoadAsync<Sprite>(path, sprite => onTexture(sprite.Texture));

    private TweenSingle Fade(Func<float, float> alpha)
    {
        var tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = FadeDuration };
        tween.OnUpdate(step => FadeSprite?.Color = FadeSprite.Color with { A = alpha(step.Value) });
        return tween;
    }

    private void Reveal(CardImageContent content)
    {
        if (IsDestroyed)
        {
            return;
        }

        _fadeInTween?.Start();
        EffectObject?.SceneObject.SetActive(true);
        if (TriggerOf(content.ImageAfter.Rarity) is { } trigger)
        {
            EffectObject?.Play(trigger);
        }
        else
        {
            TnLogger.Error($"{nameof(CardImageUnlockEffectDialog)}: no animation for the rarity {content.ImageAfter.Rarity}; a tap closes it.");
        }

        DialogSound.Play(content.UnlockSe);
    }
}
