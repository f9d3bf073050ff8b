using System.Collections;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.Routines;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using MotionType = Sulvex.Tween.MotionType;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.LivePerformance;

/// <summary>The tutorial live's clear presentation: a white-out, then the title logo sharpening out of a blur as it shrinks, and the title call.</summary>
/// <remarks>
/// Main thread only. The tutorial player makes it hidden at initialisation and runs <see cref="PlayGameClearEffect"/>
/// once the live's end is answered. The blur draws the logo of the language into a screen-sized render texture that
/// the logo's mesh shows. Times follow the scene clock.
/// </remarks>
public class TutorialAfterEffect : GaussianBlur
{
    public const float GameClearEffectDuration = 5.0f;
    public const float WhiteOutFadeTime = 1.5f;
    public const float TitleLogoFadeTime = 1.0f;
    public const float TitleCallDuration = 1.0f;
    public const float TutorialClearAisacToValue = 0.3f;
    public const float TutorialWaitSeconds = 1.0f;
    public const float BlurSpreadSizeFromValue = 2.2f;
    public const float BlurSpreadSizeToValue = 0f;
    public const float LogoScaleFromValue = 1.6f;
    public const float LogoScaleToValue = 1.3f;

    /// <summary>The sorting layer the logo draws in, above the HUD.</summary>
    public const string LogoSortingLayer = ViewSortingLayers.Overlay;

    /// <summary>Transparent white, where the white-out and the logo start.</summary>
    public static readonly Color AlphaColor = new(1f, 1f, 1f, 0f);

    private const float ReferenceWidth = 1136f;
    private const float ReferenceHeight = 640f;
    private const float CameraSize = 5f;

    private TutorialPlayer? _player;
    private RenderTexture? _renderTexture;
    private SceneObject? _effectObject;
    private TweenVector3? _logoTween;

    /// <summary>The logo's root, moved under the HUD at set-up; set in the template.</summary>
    public SceneObject? LogoRootObject { get; set; }

    /// <summary>The white-out covering the screen; set in the template.</summary>
    public SpriteRenderer? FadeImage { get; set; }

    public Texture2D? LogoTextureJa { get; set; }

    public Texture2D? LogoTextureEn { get; set; }

    public Texture2D? LogoTextureZh { get; set; }

    /// <summary>The mesh showing the blurred logo; set in the template.</summary>
    public MeshRenderer? LogoImage { get; set; }

    /// <summary>The blur material; set in the template.</summary>
    public Material? BlurMat { get; set; }

    /// <summary>The extra effect shown with the logo; set in the template.</summary>
    public SceneObjectTemplate? EffectPrefab { get; set; }

    /// <summary>The player this presentation belongs to; none before <see cref="Setup"/>.</summary>
    public TutorialPlayer? Player => _player;

    /// <summary>The extra effect's instance; none before <see cref="Setup"/>.</summary>
    public SceneObject? EffectObject => _effectObject;

    /// <summary>The title logo of the current language: Japanese, Chinese, or English for any other.</summary>
    public override Texture2D? SourceTexture => TutorialLiveDM.GetCurrentLanguage() switch
    {
        "ja" => LogoTextureJa,
        "zh" => LogoTextureZh,
        _ => LogoTextureEn,
    };

    /// <inheritdoc/>
    public override RenderTexture? DestTexture => _renderTexture;

    /// <summary>Hangs the logo under <paramref name="target"/>, hides the white-out and the logo, sizes both to the screen and makes the hidden extra effect.</summary>
    public void Setup(TutorialPlayer player, SceneObject? target)
    {
        ArgumentNullException.ThrowIfNull(player);
        _player = player;
        if (LogoRootObject is { } logoRoot && target is not null)
        {
            logoRoot.Transform.SetParent(target.Transform, worldPositionStays: false);
            SetLayer(logoRoot, target.Layer);
        }

        if (FadeImage is { } fade)
        {
            fade.Color = AlphaColor;
            fade.SceneObject.SetActive(false);
        }

        if (LogoImage is { } logo)
        {
            logo.Material.Color = AlphaColor;
            logo.SortingLayerName = LogoSortingLayer;
            logo.SortingOrder = 2;
            logo.SceneObject.SetActive(false);
        }

        Initialize();
        BlurMaterial = BlurMat;
        var (width, height) = (AspectUtility.ScreenWidthFloat, AspectUtility.ScreenHeightFloat);
        var ratio = LiveLogicDM.GetFreeAspectCameraSizeRatio(width, height);
        var viewHeight = CameraSize * ratio * 2f;
        var viewWidth = width * viewHeight / height;
        FitFadeImage(ratio, viewWidth, viewHeight);
        _renderTexture = new RenderTexture((int)width, (int)height, 0, RenderTextureFormat.ARGB32, "TutorialAfterEffect");
        FitLogo(ratio, width, height, viewWidth, viewHeight);
        if (EffectPrefab is not null)
        {
            // With the logo, so that it shows over the white-out on the HUD's camera.
            var parent = LogoRootObject ?? SceneObject;
            _effectObject = EffectPrefab.Instantiate();
            _effectObject.Transform.SetParent(parent.Transform, worldPositionStays: false);
            SetLayer(_effectObject, parent.Layer);
            _effectObject.SetActive(false);
        }
    }

    /// <summary>The clear presentation; <paramref name="endCallback"/> runs at its end unless it is none.</summary>
    public IEnumerator PlayGameClearEffect(Action? endCallback)
    {
        var sound = Sound.Instance;
        var aisac = LiveLogicDM.AisacInfoAfterLiveSE.Name;
        var from = sound.GetVolume(SoundCategory.LiveSe);
        sound.SetParamControl(SoundCategory.LiveSe, aisac, from);
        sound.Play(LiveLogicDM.CueInfoAfterLiveSE);
        _player?.AfterLiveEffectManager?.PlayTutorialEffect();
        yield return new WaitForSeconds(TutorialWaitSeconds);

        FadeImage?.SceneObject.SetActive(true);
        LogoImage?.SceneObject.SetActive(true);
        var start = Now;
        var end = start + WhiteOutFadeTime;
        while (Now < end)
        {
            var f = Math.Clamp((float)(Now - start) / TitleCallDuration, 0f, 1f);
            FadeImage?.Color = Color.Lerp(AlphaColor, Color.White, f);
            sound.SetVolume(SoundCategory.LiveSe, float.Lerp(from, TutorialClearAisacToValue, f));
            yield return null;
        }

        _effectObject?.SetActive(true);
        FadeImage?.Color = Color.White;
        start = Now;
        end = start + TitleLogoFadeTime;
        BlurSpreadSize = BlurSpreadSizeFromValue;
        StartLogoScale();
        while (Now < end)
        {
            var f = Math.Clamp((float)(Now - start) / TitleLogoFadeTime, 0f, 1f);
            LogoImage?.Material.Color = Color.Lerp(AlphaColor, Color.White, f);
            BlurSpreadSize = float.Lerp(BlurSpreadSizeFromValue, BlurSpreadSizeToValue, f);
            yield return null;
        }

        sound.Play(TutorialLiveDM.GetTitleCallVoiceCue());
        LogoImage?.Material.Color = Color.White;
        BlurSpreadSize = BlurSpreadSizeToValue;
        yield return new WaitForSeconds(GameClearEffectDuration);
        endCallback?.Invoke();
    }

    /// <summary>Resumes the title call when it was paused (by a focus loss).</summary>
    public void ResumeTitleCallVoice()
    {
        var cue = TutorialLiveDM.GetTitleCallVoiceCue();
        if (Sound.Instance.IsPaused(cue))
        {
            Sound.Instance.Resume(cue);
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _logoTween?.Kill();
        _renderTexture?.Dispose();
    }

    private static double Now => Time.TimeSinceSceneLoad;

    private static void SetLayer(SceneObject node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
        {
            SetLayer(child, layer);
        }
    }

    /// <summary>A one-pixel white sprite scaled over the whole view.</summary>
    private void FitFadeImage(float ratio, float viewWidth, float viewHeight)
    {
        if (FadeImage is not { } fade)
        {
            return;
        }

        var sprite = Sprite.Create(DefaultTextures.White, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
        fade.Sprite = sprite;
        var (spriteWidth, spriteHeight) = (sprite.Rect.Width / sprite.PixelsPerUnit, sprite.Rect.Height / sprite.PixelsPerUnit);
        fade.Transform.LocalScale = new Vector3(viewWidth / ratio / spriteWidth, viewHeight / ratio / spriteHeight, 0f);
    }

    /// <summary>Shows the blur's texture on the logo's quad and scales it to keep the logo's share of a 1136 x 640 screen.</summary>
    private void FitLogo(float ratio, float width, float height, float viewWidth, float viewHeight)
    {
        if (LogoImage is not { } logo)
        {
            return;
        }

        if (logo.GetComponent<MeshFilter>() is { SharedMesh: null } filter)
        {
            filter.SharedMesh = Mesh.CreateQuad();
        }

        logo.Material.MainTexture = _renderTexture!.Texture;
        if (SourceTexture is not { } texture)
        {
            return;
        }

        var bounds = logo.Bounds.Size;
        var m = MathF.Min(width / ReferenceWidth, height / ReferenceHeight);
        logo.Transform.LocalScale = new Vector3(
            viewWidth / ratio * (texture.Width / width) / bounds.X * m,
            m * viewHeight / ratio * (texture.Height / height) / bounds.Y,
            0f);
    }

    private void StartLogoScale()
    {
        if (LogoImage is not { } logo)
        {
            return;
        }

        var transform = logo.Transform;
        var scale = transform.LocalScale;
        _logoTween?.Kill();
        _logoTween = new TweenVector3 { Begin = scale * LogoScaleFromValue, Final = scale * LogoScaleToValue, Duration = TitleLogoFadeTime };
        _logoTween.EasingWith(MotionType.Circular, EasingType.EaseOut);
        _logoTween.OnUpdate(step => transform.LocalScale = step.Value);
        _logoTween.Start();
    }
}
