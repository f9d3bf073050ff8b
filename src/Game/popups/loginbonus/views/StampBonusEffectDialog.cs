/*
 * Shows a brief effect in a dialog that closes itself. Loading makes hidden copies of the two
 * templates and fetches the label texture; opening starts a short wait, after which both copies
 * appear with a sound and a second wait begins that closes the dialog. The opener's callback
 * travels in the request parameters and runs from the close hook. The copies stay in fields until
 * the finish hook destroys them, since one of them leaves the dialog's hierarchy.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View;

/// <summary>The short banner that announces each further stamp of a login: a label with particles, closed by itself after a moment.</summary>
/// <remarks>Main thread only. Its callback runs when it closes, early by the back key or by its own delay.</remarks>
public sealed class StampBonusEffectDialog : Base
{
    public const string StampBonusTextRefHierarchy = "root/text_motion/text";

    public const float BonusEffectStartDelay = 0.3f;

    /// <summary>
    /// Counted from the moment the effects appear, not from opening: 0.3 + 1.6 puts the automatic
    /// close about 1.9 seconds after OnOpen.
    /// </summary>
    public const float StampBonusDelay = 1.6f;

    public const string CallbackKey = "CallbackKey";

    private const string OnState = "on";

#pragma warning disable CS0649 // Set by the template.
    private SceneObject? _bonusEffectTemplate;
    private SceneObject? _particleEffectTemplate;
#pragma warning restore CS0649

    [NonSerialized]
    private Texture2D? _bonusLabelTexture;

    [NonSerialized]
    private SceneObject? _bonusEffect;

    [NonSerialized]
    private SceneObject? _particleEffect;

    /// <summary>The banner, once loaded.</summary>
    public SceneObject? BonusEffect => _bonusEffect;

    public SceneObject? ParticleEffect => _particleEffect;

    /// <summary>Opens the banner at once; <paramref name="callback"/> runs when it has closed.</summary>
    /// <exception cref="InvalidOperationException">The dialog's template is missing.</exception>
    public static StampBonusEffectDialog Open(Action? callback)
    {
        var bag = new Memory();
        bag.Set(CallbackKey, callback);
        return (StampBonusEffectDialog)Open(DialogTemplates.Frame(AssetPath.StampBonusEffectDialogPath), bag);
    }

    protected override IAsyncOperation? LoadAssets()
    {
        // Copied inactive, so nothing shows while the texture loads or during the start delay; a
        // missing template leaves null, which ShowEffects skips.
        _bonusEffect = Hidden(_bonusEffectTemplate);
        _particleEffect = Hidden(_particleEffectTemplate);
        return AssetLoader.LoadAsync<Texture2D>(StampLoginBonusDM.BonusLabelAssetPath, texture => _bonusLabelTexture = texture);
    }

    protected override void OnOpen() => Scheduler.DelaySeconds(BonusEffectStartDelay, ShowEffects);

    protected override void OnClose() => Request.Parameters?.Get<Action?>(CallbackKey)?.Invoke();

    /// <summary>
    /// The particles hang under the forefront canvas once shown, so destroying the dialog's own
    /// object would not take them along.
    /// </summary>
    protected override void OnFinish() => LoginBonusCellParts.Destroy(_bonusEffect, _particleEffect);

    private SceneObject? Hidden(SceneObject? template)
    {
        if (template is null)
        {
            return null;
        }

        var effect = SceneObject.Instantiate(template, SceneObject);
        effect.SetActive(false);
        return effect;
    }

    private void ShowEffects()
    {
        // The start delay is not cancelled by closing, so the dialog may be gone when it ends.
        if (IsDestroyed || State == AnimationState.Closed)
        {
            return;
        }

        var layer = LayerMask.NameToLayer(RewardDialog.EffectLayerName);
        if (_bonusEffect is { } banner)
        {
            banner.SetActive(true);
            ViewUtility.SetLayerRecursively(banner, layer);
            // Above the particles' order of 1, so the label draws over them within a shared
            // sorting layer.
            banner.GetComponent<Canvas>()?.SortingOrder = 2;
            banner.FindChild(StampBonusTextRefHierarchy)?.GetComponent<RawImage>()?.Texture = _bonusLabelTexture;
            banner.Transform.SetParent(Transform, worldPositionStays: false);
            banner.GetComponent<Animator>()?.Play(OnState);
        }

        if (_particleEffect is { } particles)
        {
            particles.SetActive(true);
            ViewUtility.SetLayerRecursively(particles, layer);
            // Passing true includes inactive renderers, so one switched on later already has its
            // order.
            foreach (var renderer in particles.GetComponentsInChildren<Renderer>(true))
            {
                renderer.SortingOrder = 1;
            }

            particles.Transform.SetParent(ForefrontCanvas.Instance.Canvas.Transform, worldPositionStays: false);
            // Set after the reparenting, because the position is relative to the new parent.
            particles.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
            particles.GetComponent<Animator>()?.Play(OnState);
        }

        DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.StampCardBonus));
        Scheduler.DelaySeconds(StampBonusDelay, () =>
        {
            // An early close by the back key leaves this wait running; without the check the
            // dialog would be closed twice.
            if (State is not AnimationState.Closed and not AnimationState.Closing && !IsDestroyed)
            {
                CloseDialog(false);
            }
        });
    }
}
