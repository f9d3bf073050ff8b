using System.Numerics;
using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;

namespace Tolvane.View.Live2D;

/// <summary>The stand-in of an animated idol: one picture of the idol, and the voices of its voice-motions through the sound service.</summary>
/// <remarks>
/// Main thread only. Until the model runtime exists the picture stands still; a voice-motion plays its voice, and
/// <see cref="OnVoiceEnd"/> is raised when that voice ends. A voice that cannot start plays nothing.
/// </remarks>
public sealed class IdolModel : ViewBase
{
    public const string NotInitializedMessage = "Please initialize idol model first.";

#pragma warning disable CS0649 // Set by the template.
    private SpriteRenderer? _renderer;
#pragma warning restore CS0649

    [NonSerialized]
    private bool _initialized;

    [NonSerialized]
    private Vector3 _interfaceOffset;

    [NonSerialized]
    private float _interfaceScale = 1f;

    [NonSerialized]
    private EventGroup? _waiting;

    [NonSerialized]
    private EventGroup? _playing;

    /// <summary>Raised with the voice's cue when a played voice ends.</summary>
    public event Action<SoundCueInfo>? OnVoiceEnd;

    public bool IsInitialized => _initialized;

    /// <summary>The suit the model was built from; its model name names the model's mask copies.</summary>
    public Suit? Suit { get; set; }

    /// <summary>Whether a voice-motion plays.</summary>
    public bool IsPlayingAnyMotion => _playing is not null;

    /// <summary>The idle motion.</summary>
    public EventGroup? WaitingGroup => _waiting;

    /// <summary>The voice-motion playing, or none.</summary>
    public EventGroup? PlayingGroup => _playing;

    public SpriteRenderer? Renderer => _renderer;

    /// <summary>Gives the model its picture and the place and scale it takes in a screen's layout.</summary>
    public void Initialize(Sprite picture, Vector3 interfaceOffset, float interfaceScale)
    {
        ArgumentNullException.ThrowIfNull(picture);
        _renderer?.Sprite = picture;
        _interfaceOffset = interfaceOffset;
        _interfaceScale = interfaceScale;
        _initialized = true;
    }

    /// <summary>Places the model under <paramref name="parent"/> at its layout offset and scale, on the idols' layer.</summary>
    /// <param name="parent">The transform of the camera, or of the object, that shows the model.</param>
    /// <param name="offscreen">Whether the model renders into a picture; the stand-in draws alike either way.</param>
    /// <param name="isVertical">Whether the screen stands upright; the stand-in has one layout.</param>
    public void SetupView(Transform parent, bool offscreen, bool isVertical)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (!_initialized)
        {
            TnLogger.Error(NotInitializedMessage);
            return;
        }

        Transform.SetParent(parent, worldPositionStays: false);
        Transform.LocalPosition = _interfaceOffset;
        Transform.LocalScale = new Vector3(_interfaceScale, _interfaceScale, 1f);
        ViewUtility.SetLayerRecursively(SceneObject, ViewLayers.Live2DLayer);
    }

    public void SetWaiting(EventGroup? group) => _waiting = group;

    /// <summary>Plays the voice-motion; false when its voice cannot start.</summary>
    public bool Play(EventGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (!_initialized || group.Voice is not { } voice)
        {
            return false;
        }

        _playing = group;
        if (Sound.Instance.Play(voice, OnPlayEnd) == Constant.NullOrErrorSoundPlaybackId)
        {
            _playing = null;
            return false;
        }

        return true;
    }

    private void OnPlayEnd(SoundCueInfo? cue)
    {
        // A voice that never started ends with no cue; only a played one is announced.
        if (cue is null || !cue.Equals(_playing?.Voice))
        {
            return;
        }

        _playing = null;
        OnVoiceEnd?.Invoke(cue);
    }
}
