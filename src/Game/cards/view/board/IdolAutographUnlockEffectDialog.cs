using Tolvane.View.Common.Card;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using IdolAutographContent = Tolvane.DM.ContentBoardDM.IdolAutographContent;

namespace Tolvane.View.Card;

/// <summary>The presentation of a sign or comment newly written on a card: the card, the autograph drawn apart and the idol's message; a tap closes it.</summary>
/// <remarks>Main thread only. It waits behind a visible suspendable dialog; closing stops its two sounds, then runs the opener's action.</remarks>
public sealed class IdolAutographUnlockEffectDialog : UnlockEffectDialogBase<IdolAutographContent>
{
    [NonSerialized]
    private UIOffscreenRendering? _baseCardRenderer;

    [NonSerialized]
    private UIOffscreenRendering? _autographRenderer;

    [NonSerialized]
    private Sprite? _effectSprite;

    [NonSerialized]
    private Texture2D? _effectMaskTexture;

    /// <summary>The effect, once loaded.</summary>
    public IdolAutographUnlockEffect? EffectObject { get; private set; }

    /// <summary>Opens the presentation of the sign or comment, or queues it; <paramref name="callback"/> runs when it closes.</summary>
    public static void Open(IdolAutographContent unlockContent, Action? callback) => Open(AssetPath.IdolAutographUnlockEffectDialogPath, unlockContent, callback);

    /// <inheritdoc/>
    /// <exception cref="InvalidOperationException">The content is neither a sign nor a comment.</exception>
    protected override IAsyncOperation? LoadAssets()
    {
        var content = UnlockContent!;
        var (card, rendering) = UnlockEffectCard.Render(content.BaseCardImage, content.HasSign, content.HasComment);
        _baseCardRenderer = rendering;
        var autograph = content switch
        {
            ContentBoardDM.IdolSignContent => card?.SignImage,
            ContentBoardDM.IdolCommentContent => card?.CommentImage,
            _ => throw new InvalidOperationException("Should not happen: no sign or comment is unlocked."),
        };
        var scaler = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardSizeScaler).Instantiate();
        if (autograph is not null && scaler.GetComponent<CardSizeController>()?.SizeScaler is { } holder)
        {
            autograph.Transform.SetParent(holder, worldPositionStays: false);
        }

        _autographRenderer = UIOffscreenRendering.Create(scaler, UnlockEffectCard.CardSize);
        scaler.GetComponent<CardSizeController>()?.SetParentSize();
        return new MixedAsyncOperation(
        [
            string.IsNullOrEmpty(content.EffectImagePath) ? null : AssetLoader.LoadAsync<Sprite>(content.EffectImagePath, sprite => _effectSprite = sprite),
            string.IsNullOrEmpty(content.EffectMaskPath) ? null : AssetLoader.LoadAsync<Sprite>(content.EffectMaskPath, sprite => _effectMaskTexture = sprite.Texture),
            AssetLoader.LoadAsync<SceneObjectTemplate>(ContentBoardDM.IdolAutographEffectPath, template => EffectObject = UnlockEffectCard.MakeEffect<IdolAutographUnlockEffect>(template, SceneObject)),
        ]);
    }

    /// <inheritdoc/>
    protected override void OnOpen()
    {
        EffectObject?.Setup(_baseCardRenderer?.RenderTexture?.Texture, _autographRenderer?.RenderTexture?.Texture, _effectSprite, _effectMaskTexture);
        EffectObject?.SceneObject.SetActive(true);
        EffectObject?.Play(UnlockContent?.Trigger);
        DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.CardContentSignUnlockEffect));
    }

    /// <inheritdoc/>
    protected override void OnClose()
    {
        Sound.Instance.Stop(SoundDM.GetCueInfo(SoundEvent.CardContentSignUnlockEffect), false);
        Sound.Instance.Stop(SoundDM.GetCueInfo(SoundEvent.CardContentSignCardShow), false);
        RunCallback();
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _baseCardRenderer?.Finalize();
        _autographRenderer?.Finalize();
    }
}
