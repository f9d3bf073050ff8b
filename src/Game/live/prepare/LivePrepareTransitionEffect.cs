using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Common;

/// <summary>The curtain from the deck selection into the live: it closes over the song's jacket and title, fading the menu music, and opens once the live is ready.</summary>
/// <remarks>
/// Main thread only. It survives the scene change; its animation drives <see cref="AisacParam"/> and
/// <see cref="MusicVolumeParam"/>, which it applies every frame. It is made before it is needed, so while it rests open
/// taps pass through it; from its closing until its opening it holds them. Once it has opened again it destroys itself,
/// so no curtain outlives its live; a soft restart destroys one that is still there.
/// </remarks>
public sealed class LivePrepareTransitionEffect : ViewBase
{
    /// <summary>The curtain's built-in template.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/LivePrepare/LivePrepareTransitionEffect";

    public const string OutStateName = "fadeoutstay";
    public const string InStateName = "fadeinstay";
    public const string FadeOutTrigger = "fadeout";
    public const string FadeInTrigger = "fadein";

    private const string MainTextureProperty = "_MainTex";

#pragma warning disable CS0649 // Set by the template.
    private Material? _jacketMaterial;
    private RawImage? _jacket;
    private LocalizedText? _musicTitle;
#pragma warning restore CS0649

    private Action? _fadeOutCallback;
    private Action? _fadeInCallback;
    private Animator? _animator;
    private CanvasGroup? _group;
    private State _state = State.Idle;
    private float _musicDefaultVolume;

    public enum State
    {
        FadeIn = 0,
        FadeOut = 1,
        Idle = 2,
    }

    /// <summary>The live sound effects' control value; animated.</summary>
    public float AisacParam { get; set; }

    /// <summary>The music's volume factor, 0 to 1; animated.</summary>
    public float MusicVolumeParam { get; set; } = 1f;

    public State CurrentState => _state;

    public RawImage? Jacket => _jacket;

    public LocalizedText? MusicTitle => _musicTitle;

    /// <summary>Shows the jacket and the song's title; the deck selection calls it when the jacket has loaded.</summary>
    public void Setup(Texture2D? texture, string musicTitleText)
    {
        _musicTitle?.Text = musicTitleText;
        _jacketMaterial?.SetTexture(MainTextureProperty, texture);
        _jacket?.Texture = texture;
    }

    /// <summary>Closes the curtain, fading the music; <paramref name="callback"/> runs once it rests closed.</summary>
    public void FadeOut(Action? callback)
    {
        _fadeOutCallback = callback;
        _state = State.FadeOut;
        _jacket?.Enabled = true;
        _musicDefaultVolume = Sound.Instance.GetVolume(SoundCategory.Music);
        HoldTaps(true);
        _animator?.SetTrigger(FadeOutTrigger);
    }

    /// <summary>Opens the curtain; <paramref name="callback"/> runs once it rests open.</summary>
    public void FadeIn(Action? callback)
    {
        _fadeInCallback = callback;
        _state = State.FadeIn;
        HoldTaps(false);
        _animator?.SetTrigger(FadeInTrigger);
    }

    protected override void OnAwake()
    {
        SceneObject.KeepAcrossSceneLoads();
        _state = State.Idle;
        _jacket?.Enabled = false;
        if (_musicTitle is { } title)
        {
            title.Color = title.Color with { A = 0f };
        }

        SetLayer(SceneObject, ViewLayers.LiveTransitionLayer);
        _animator = GetComponent<Animator>();
        _group = GetComponent<CanvasGroup>();
        HoldTaps(false);
    }

    protected override void OnUpdate()
    {
        var sound = Sound.Instance;
        switch (_state)
        {
            case State.FadeOut when Rests(OutStateName):
                _state = State.Idle;
                _fadeOutCallback?.Invoke();
                sound.Stop(SoundCategory.Music, true);
                sound.SetVolume(SoundCategory.Music, _musicDefaultVolume);
                break;
            case State.FadeOut:
                sound.SetVolume(SoundCategory.Music, MusicVolumeParam * _musicDefaultVolume);
                break;
            case State.FadeIn when Rests(InStateName):
                _state = State.Idle;
                _fadeInCallback?.Invoke();
                sound.Stop(SoundCategory.LiveSe, false);
                SceneObject.Destroy();
                break;
        }

        sound.SetAisac(SoundCategory.LiveSe, LiveDeckSelectDM.AisacNameBeforeLiveSE, AisacParam);
    }

    private static void SetLayer(SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Children)
        {
            SetLayer(child, layer);
        }
    }

    private void HoldTaps(bool hold) => _group?.BlocksRaycasts = hold;

    private bool Rests(string stateName) => _animator is { } animator && animator.GetCurrentAnimatorStateInfo(0).IsName(stateName);
}
