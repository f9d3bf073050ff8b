using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Live2D;

namespace Tolvane.View.Home;

/// <summary>
/// An idol's birthday celebration: a white fade opens on her birthday background, the effects, logo, name ribbon and
/// date balloon come in, and she greets, standing left of the centre; a tap or the back key then closes it.
/// </summary>
/// <remarks>
/// Main thread only. The bag holds the record under <see cref="IdolBirthdayInfoKey"/>. A birthday that ended while the
/// dialog was open says so at its close and returns to the title.
/// </remarks>
public sealed class IdolBirthdayEffectDialogItem : EffectLive2DDialogItemBase
{
    public const string IdolBirthdayInfoKey = "IdolBirthdayInfoKey";
    public const string HappyBirthdayHierarchy = "root/motion_hb/hb";
    public const string NameRibbonHierarchy = "root/motion_ribbon/ribbon";
    public const string DateBalloonHierarchy = "root/motion_baloon/baloon";

    /// <summary>Seconds of the white fade at the opening.</summary>
    public new const float FadeDuration = 1.5f;

    /// <summary>The main effect's trigger that plays its flash.</summary>
    public const string WhiteTrigger = "white";

    /// <summary>Added to her place after the base has put her before its camera.</summary>
    public static new readonly Vector3 IdolPosition = new(-280f, 0f, 0f);

    public static readonly Vector2 UIEffectLocalPosition = new(0f, 30f);

    public static readonly Vector2 AuraEffectLocalPosition = new(3.4f, 1f);

    private const string EffectLayerName = "UI";
    private const string OverlaySortingLayer = "Overlay";
    private const int UIEffectSortingOrder = 3;
    private const float BaseAspect = 16f / 9f;

    private static readonly Vector3 MainEffectPosition = new(0f, 0f, 4f);

    private HomeDM.IdolBirthdayDialogInfo? _info;
    private Texture2D? _happyBirthdaySprite;
    private Texture2D? _nameRibbonSprite;
    private Texture2D? _dateBalloonSprite;
    private TweenColor? _fade;

    /// <summary>The white overlay of the opening.</summary>
    public RawImage? FadeTex { get; set; }

    public Canvas? BackgroundCanvas { get; set; }

    public BackgroundController? Background { get; set; }

    public Engine.Transform? UiEffectContainer { get; set; }

    public SceneObject? MainEffect { get; private set; }

    public SceneObject? UIEffect { get; private set; }

    public SceneObject? AuraEffect { get; private set; }

    /// <summary>The icon of the record's reward, for the popup that opened the dialog; this dialog does not show it.</summary>
    public Sprite? RewardIcon { get; set; }

    /// <summary>The sticker of the record's reward, for the popup that opened the dialog; this dialog does not show it.</summary>
    public DM.Sticker? Sticker { get; set; }

    /// <summary>The card thumbnail of the record's reward, for the popup that opened the dialog; this dialog does not show it.</summary>
    public RectTransform? RewardCardThumbnail { get; set; }

    /// <summary>The record shown; none before the set-up.</summary>
    public HomeDM.IdolBirthdayDialogInfo? Info => _info;

    /// <inheritdoc/>
    public override SoundCueInfo? OpenSE => SoundDM.GetCueInfo(SoundEvent.IdolBirthdayStart);

    /// <inheritdoc/>
    public override Action? PriorityBackKeyCallback => () => DialogBase.Close(false);

    /// <inheritdoc/>
    public override string Message => _info?.Message ?? string.Empty;

    /// <inheritdoc/>
    public override bool IsMessagePop => _info?.IsMessagePop ?? true;

    /// <inheritdoc/>
    /// <remarks>She greets a second after the fade has cleared.</remarks>
    public override float TargetEventGroupDelay => FadeDuration + 1.0f;

    /// <inheritdoc/>
    public override float BackgroundEffectSEDelay => FadeDuration + 0.19f;

    /// <inheritdoc/>
    public override float MessageFramePosYBase => 75f;

    /// <summary>The bag that opens the celebration of the record.</summary>
    public static Memory CreateParameter(HomeDM.IdolBirthdayDialogInfo idolBirthdayInfo)
    {
        ArgumentNullException.ThrowIfNull(idolBirthdayInfo);
        var bag = new Memory();
        bag.Set(IdolBirthdayInfoKey, idolBirthdayInfo);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter) => _info = parameter?.Get<HomeDM.IdolBirthdayDialogInfo?>(IdolBirthdayInfoKey);

    /// <inheritdoc/>
    /// <remarks>
    /// The effects, her background, her model, her greeting and waiting timelines and the three pictures, side by side;
    /// the loads count as done once their objects are delivered, so the opening finds them all.
    /// </remarks>
    public override IAsyncOperation? LoadAssets()
    {
        if (_info is not { } info)
        {
            return null;
        }

        var loads = new List<IAsyncOperation?>();
        var forefront = ForefrontCanvas.Instance.Canvas;
        var scale = ViewUtility.GetScreenAspectScale(forefront.WorldCamera, 1f, BaseAspect);
        LoadEffect(loads, info.MainEffectAssetPath, forefront.Transform, MainEffectPosition, new Vector3(scale), effect => MainEffect = effect);
        var aura = new Vector3(AuraEffectLocalPosition.X * scale, AuraEffectLocalPosition.Y * scale, 4f);
        LoadEffect(loads, info.AuraEffectAssetPath, forefront.Transform, aura, new Vector3(scale), effect => AuraEffect = effect);
        if (!string.IsNullOrEmpty(info.UIEffectAssetPath))
        {
            LoadEffect(loads, info.UIEffectAssetPath, UiEffectContainer ?? Transform, new Vector3(UIEffectLocalPosition, 0f), null, effect => UIEffect = effect);
            LoadReward(loads, info.RewardUI);
        }

        if (Background is { } background)
        {
            loads.Add(background.LoadBackground(info.BackgroundTheme, background.SetImage));
        }

        loads.Add(Live2DFactory.CreateIdolModel(info.Suit, CreateIdolModelCallback));
        if (info.BirthdayIdolVoiceMotion is { } greeting)
        {
            loads.Add(EventGroupFactory.CreateFromVoiceMotionAsync(greeting, info.Suit.SuitId, group => TargetEventGroup = group));
        }

        loads.Add(EventGroupFactory.CreateFromVoiceMotionAsync(info.WaitMotion, info.Suit.SuitId, group => WaitEventGroup = group));
        loads.Add(AssetLoader.LoadAllAsync<Texture2D>([info.HappyBirthdayAssetPath, info.NameRibbonAssetPath, info.DateBalloonAssetPath], KeepPictures));
        return new MixedAsyncOperation(loads);
    }

    /// <summary>The base puts her before its camera; she then stands to the left.</summary>
    public void CreateIdolModelCallback(IdolModel model)
    {
        SetupIdolModel(model);
        model.Transform.LocalPosition += IdolPosition;
    }

    /// <inheritdoc/>
    /// <remarks>The pictures go on the UI effect, the effects on the UI layer, then the white fade begins; at its end the effects show.</remarks>
    public override void OnOpen()
    {
        if (BackgroundCanvas is { } canvas)
        {
            canvas.Enabled = false;
            canvas.Enabled = true;
        }

        if (UIEffect is { } ui)
        {
            var own = ui.GetComponent<Canvas>() ?? ui.AddComponent<Canvas>();
            own.OverrideSorting = true;
            own.SortingOrder = UIEffectSortingOrder;
            Put(ui, HappyBirthdayHierarchy, _happyBirthdaySprite);
            Put(ui, NameRibbonHierarchy, _nameRibbonSprite);
            Put(ui, DateBalloonHierarchy, _dateBalloonSprite);
        }

        var layer = LayerMask.NameToLayer(EffectLayerName);
        foreach (var effect in new[] { MainEffect, AuraEffect, UIEffect })
        {
            if (effect is not null)
            {
                ViewUtility.SetLayerRecursively(effect, layer);
            }
        }

        if (FadeTex is { } fade)
        {
            fade.SceneObject.GetComponentInParent<Canvas>()?.SortingLayerName = OverlaySortingLayer;
            StartFade(fade);
        }

        base.OnOpen();
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        _fade?.Kill();
        _fade = null;
        CehckIdolBirthDay();
        base.OnClose();
    }

    /// <summary>When her birthday ended while the dialog was open, says so, and returns to the title at once when that closes.</summary>
    public void CehckIdolBirthDay()
    {
        if (_info is { } info && !HomeDM.CheckBirthdayIdol(info.IdolId))
        {
            SystemMessageDialog.Open(HomeDM.BirthDayNotAvaliableErrorTitle, HomeDM.BirthDayNotAvaliableErrorMessage, (_, _) => Transition.BackToTitle(true));
        }
    }

    /// <inheritdoc/>
    /// <remarks>From now on a tap closes the dialog.</remarks>
    protected override void OnVoiceEnd(SoundCueInfo? cue)
    {
        DialogBase.TapScreenCallback = () => DialogBase.Close(false);
        base.OnVoiceEnd(cue);
    }

    /// <inheritdoc/>
    /// <remarks>The reward's card thumbnail, made without a parent, goes with the effects.</remarks>
    protected override void OnFinish()
    {
        foreach (var effect in new[] { MainEffect, AuraEffect, UIEffect, RewardCardThumbnail?.SceneObject })
        {
            if (SceneObject.IsAlive(effect))
            {
                effect.Destroy();
            }
        }

        base.OnFinish();
    }

    private static void LoadEffect(List<IAsyncOperation?> loads, string? path, Engine.Transform parent, Vector3 position, Vector3? scale, Action<SceneObject> arrived)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        loads.Add(AssetLoader.LoadAsync<SceneObjectTemplate>(path, template =>
        {
            var effect = template.Instantiate(parent);
            effect.Transform.LocalPosition = position;
            if (scale is { } size)
            {
                effect.Transform.LocalScale = size;
            }

            effect.SetAsFirstSibling();
            effect.SetActive(false);
            arrived(effect);
        }));
    }

    private void LoadReward(List<IAsyncOperation?> loads, RewardEffectDM.IRewardUI? reward)
    {
        loads.Add(RewardPictureLoader.Load(reward, icon => RewardIcon = icon, thumbnail => RewardCardThumbnail = thumbnail));
        if (reward is RewardEffectDM.RewardSticker sticker)
        {
            Sticker = sticker.Sticker;
        }
    }

    private static void Put(SceneObject effect, string path, Texture2D? picture)
    {
        if (effect.FindChild(path)?.GetComponent<RawImage>() is { } image)
        {
            image.Texture = picture;
        }
    }

    private void KeepPictures(Texture2D[] pictures)
    {
        foreach (var picture in pictures)
        {
            picture.WrapMode = TextureWrapMode.Clamp;
        }

        (_happyBirthdaySprite, _nameRibbonSprite, _dateBalloonSprite) = (pictures[0], pictures[1], pictures[2]);
    }

    // The alpha starts above one, so the white stays opaque for its first third and clears by the end.
    private void StartFade(RawImage fade)
    {
        var tween = new TweenColor { Begin = new Color(1f, 1f, 1f, 1.5f), Final = new Color(1f, 1f, 1f, 0f), Duration = FadeDuration };
        tween.OnUpdate(step => fade.Color = step.Value);
        tween.OnComplete(_ => ShowEffects());
        _fade = tween;
        tween.Start();
    }

    private void ShowEffects()
    {
        if (MainEffect is { } main)
        {
            main.SetActive(true);
            main.GetComponent<Engine.Animation.Animator>()?.SetTrigger(WhiteTrigger);
        }

        AuraEffect?.SetActive(true);
        UIEffect?.SetActive(true);
    }
}
