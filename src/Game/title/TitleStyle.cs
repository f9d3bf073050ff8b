using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Particles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;

namespace Tolvane.View.Title;

/// <summary>The title screen's look and sound: the style valid now loaded over the scene's default look, its music and title call.</summary>
/// <remarks>
/// The title scene calls it: <see cref="InitStyle"/> when the sub-scene is created, <see cref="OpenLocalDb"/> at its
/// set-up, <see cref="LoadTitleStyleAssets"/> as its asset load, <see cref="PlayTitleAnimation"/> once loaded, and on
/// the tap <see cref="PlayTitleTapAnimation"/> and <see cref="CloseLocalDb"/>. Main thread only.
/// </remarks>
public sealed class TitleStyle : ViewBase
{
    public static readonly Vector3 DefaultLogoPosition = new(0, -126, 0);

    public static readonly Vector3 MasterOffsetInitialLogoPosition = new(-20, -134, 0);

    public static readonly Vector3 DefaultTapToPlayPosition = new(0, -16, 0);

    private TitleDM.TitleStyle? _titleStyle;
    private bool _isCrash;
    private bool _isLocalDbOpened;

    /// <summary>The background picture.</summary>
    public RawImage? TitleImage { get; set; }

    /// <summary>The particle effect over the title.</summary>
    public SceneObject? TitleParticleEffect { get; set; }

    /// <summary>The tap-to-start effect's animator, with the triggers "on" and "tap".</summary>
    public Animator? TapToStartEffectAnimator { get; set; }

    /// <summary>The logo.</summary>
    public SceneObject? TitleFrontEffect { get; set; }

    /// <summary>The layer behind the logo.</summary>
    public SceneObject? TitleBackEffect { get; set; }

    /// <summary>The rectangle that carries the logo.</summary>
    public RectTransform? LogoParent { get; set; }

    /// <summary>The tap-to-play sign.</summary>
    public RectTransform? TapToPlay { get; set; }

    /// <summary>The sound group of the style shown; null while the title plays the built-in sounds.</summary>
    public TitleDM.TitleSound? TitleSound { get; private set; }

    /// <summary>The playback of the title music, handed to the download screen after login.</summary>
    public uint BgmPlaybackId { get; private set; } = Constant.NullOrErrorSoundPlaybackId;

    /// <summary>Takes the crash status, hides the particles and puts the logo and the sign at their default places.</summary>
    public void InitStyle()
    {
        _isCrash = TitleDM.InCrashStatus();
        TitleParticleEffect?.SetActive(false);
        ResetLogoPosition();
        ResetTapToPlayPosition();
    }

    public void OpenLocalDb() => _isLocalDbOpened = TitleDM.OpenLocalDb();

    /// <summary>Closes the local databases when this view opened them.</summary>
    public void CloseLocalDb()
    {
        if (_isLocalDbOpened)
        {
            TitleDM.CloseLocalDb();
            _isLocalDbOpened = false;
        }
    }

    /// <summary>Starts loading the style valid now; null when the scene keeps its default look.</summary>
    /// <remarks>
    /// The default look stays before the main-play tutorial is cleared, after a login, after a crash, without the local
    /// databases or their title tables, without a valid style and when one of its assets would need a download.
    /// </remarks>
    public IAsyncOperation? LoadTitleStyleAssets()
    {
        if (!TitleDM.IsTutorialMainPlayClearFlag || Auth.IsLoggedIn || _isCrash || !_isLocalDbOpened || !TitleDM.ExistsTitleTable())
        {
            return null;
        }

        var style = TitleDM.GetTitleStyle();
        if (style is null || !AllAssetsAtHand(style))
        {
            return null;
        }

        _titleStyle = style;
        var loads = new List<IAsyncOperation>();
        if (!string.IsNullOrEmpty(style.TitleBgAssetPath))
        {
            loads.Add(AssetLoader.LoadAsync<Texture2D>(style.TitleBgAssetPath, texture =>
            {
                if (TitleImage is { } image)
                {
                    image.Texture = texture;
                }
            }));
        }

        AddReplacement(loads, style.TitleLogoAssetPath, () => TitleFrontEffect, made => TitleFrontEffect = made);
        AddReplacement(loads, style.TitleLogoBackAssetPath, () => TitleBackEffect, made => TitleBackEffect = made);
        AddReplacement(loads, style.TitleEffectAssetPath, () => TitleParticleEffect, made => TitleParticleEffect = made);
        SetLogoPosition(MasterOffsetInitialLogoPosition.X + style.TitleLogoOffsetX, MasterOffsetInitialLogoPosition.Y + style.TitleLogoOffsetY, MasterOffsetInitialLogoPosition.Z);
        SetTapToPlayPosition(style.TapToPlayOffsetX, style.TapToPlayOffsetY, 0);

        // Without the style's sounds the title plays the built-in ones; the started loads still finish and apply.
        if (TitleDM.GetTitleSound(style.SoundGroupId) is not { } sound)
        {
            return null;
        }

        TitleSound = sound;
        return new MixedAsyncOperation(loads);
    }

    /// <summary>Shows the particles and the logo, and starts the effect sound, then the music a frame later and the title call after its delay.</summary>
    public void PlayTitleAnimation()
    {
        TitleParticleEffect?.SetActive(true);
        Scheduler.DelayFrame(PlayTitleBgm);
        Sound.Instance.Play(TitleDM.GetTitleEffectSoundCue());
        Scheduler.DelaySeconds(TitleDM.GetTitleCallVoiceDelay(), PlayTitleCallVoice);
        TapToStartEffectAnimator?.SetTrigger("on");
        ShowLogo(true);
    }

    public void PlayTitleTapAnimation()
    {
        Sound.Instance.Play(TitleDM.GetTapToStartSeCue());
        TapToStartEffectAnimator?.SetTrigger("tap");
    }

    /// <summary>Plays the style's music, or the built-in music once when it does not start.</summary>
    public void PlayTitleBgm()
    {
        if (_isLocalDbOpened)
        {
            var cue = TitleDM.GetTitleBgmCue(TitleSound);
            BgmPlaybackId = Sound.Instance.Play(cue);
            if (BgmPlaybackId != Constant.NullOrErrorSoundPlaybackId)
            {
                return;
            }

            TnLogger.Error("指定したCue '{0}' の再生に失敗したため、従来のBGMを再生します", cue.CueName);
        }

        BgmPlaybackId = Sound.Instance.Play(TitleDM.GetDefaultBgmCue());
    }

    /// <summary>Plays the style's title call, or a built-in one once when it does not start.</summary>
    public void PlayTitleCallVoice()
    {
        var cue = TitleDM.GetTitleCallVoiceCue(TitleSound);
        if (Sound.Instance.Play(cue) != Constant.NullOrErrorSoundPlaybackId)
        {
            return;
        }

        TnLogger.Error("指定したCue '{0}' の再生に失敗したため、従来のタイトルコールを再生します", cue.CueName);
        Sound.Instance.Play(TitleDM.GetDefaultTitleCallVoiceCue());
    }

    /// <summary>Shows the logo and its back layer, their animators and particles running or still.</summary>
    public void ShowLogo(bool isPlayEffect)
    {
        foreach (var logo in Logos())
        {
            foreach (var animator in logo.GetComponentsInChildren<Animator>(includeInactive: true))
            {
                animator.Enabled = isPlayEffect;
            }

            foreach (var particles in logo.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                particles.SceneObject.SetActive(isPlayEffect);
            }
        }

        foreach (var logo in Logos())
        {
            logo.SetActive(true);
        }
    }

    public void HideLogo()
    {
        foreach (var logo in Logos())
        {
            logo.SetActive(false);
        }
    }

    public void StopTitleEffect() => HideLogo();

    /// <summary>Hides the particles once the player logged in.</summary>
    public void StopTitleParticle() => TitleParticleEffect?.SetActive(false);

    public void SetLogoPosition(float x, float y, float z)
    {
        if (LogoParent is { } parent)
        {
            parent.LocalPosition = new Vector3(x, y, z);
        }
    }

    public void SetTapToPlayPosition(float x, float y, float z)
    {
        if (TapToPlay is { } sign)
        {
            sign.LocalPosition = new Vector3(x, y, z);
        }
    }

    public void ResetLogoPosition() => SetLogoPosition(DefaultLogoPosition.X, DefaultLogoPosition.Y, DefaultLogoPosition.Z);

    public void ResetTapToPlayPosition() => SetTapToPlayPosition(DefaultTapToPlayPosition.X, DefaultTapToPlayPosition.Y, DefaultTapToPlayPosition.Z);

    /// <summary>Whether the title must be shown again: the style or sound group shown is no longer the valid one.</summary>
    /// <remarks>Never while the title tables are missing.</remarks>
    public bool NeedReboot()
    {
        if (!TitleDM.ExistsTitleTable())
        {
            return false;
        }

        return TitleDM.NeedReboot(_titleStyle) || (_titleStyle is { } style && TitleDM.NeedRebootTitleSound(style.SoundGroupId, TitleSound));
    }

    private static bool AllAssetsAtHand(TitleDM.TitleStyle style) =>
        PackageManager.CheckAsset(style.TitleBgAssetPath) && PackageManager.CheckAsset(style.TitleLogoAssetPath)
        && PackageManager.CheckAsset(style.TitleLogoBackAssetPath) && PackageManager.CheckAsset(style.TitleEffectAssetPath);

    /// <summary>Loads a template that takes the place of the scene's object: beside it, at its place, hidden until shown.</summary>
    private static void AddReplacement(List<IAsyncOperation> loads, string? path, Func<SceneObject?> current, Action<SceneObject> replace)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        loads.Add(AssetLoader.LoadAsync<SceneObjectTemplate>(path, template =>
        {
            var replaced = current();
            var made = template.Instantiate(replaced?.Transform.Parent);
            if (replaced is not null)
            {
                made.Transform.LocalPosition = replaced.Transform.LocalPosition;
            }

            made.SetActive(false);
            replace(made);
        }));
    }

    private IEnumerable<SceneObject> Logos()
    {
        if (TitleFrontEffect is { } front)
        {
            yield return front;
        }

        if (TitleBackEffect is { } back)
        {
            yield return back;
        }
    }
}
