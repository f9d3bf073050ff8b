using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Card;

/// <summary>
/// The presentation of a card's second picture: the idol before and after, the after picture blurred behind, the new
/// card, an animation by rarity and, a while into it, the idol's voice.
/// </summary>
/// <remarks>Main thread only. The voice plays at most once per effect.</remarks>
public sealed class CardImageUnlockEffect : ViewBase
{
    /// <summary>The seconds after the start at which the voice plays.</summary>
    public const float VoicePlayTimeSec = 4.0f;

    private Animator? _animator;
    private SoundCueInfo? _unlockVoice;

    public RawImage? BeforeIdol { get; set; }

    public RawImage? AfterIdol { get; set; }

    public RawImage? AfterStill { get; set; }

    public RawImage? AnotherShotCard { get; set; }

    public Transform? BeforeIdolTransform { get; set; }

    public Transform? AfterIdolTransform { get; set; }

    /// <summary>Seconds since <see cref="Play"/>.</summary>
    public float PassedTimeSec { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool VoicePlayed { get; private set; }

    public Animator? Animator => _animator;

    /// <summary>Shows the pictures and places the two idols; the voice waits for its time.</summary>
    public void Setup(
        Texture2D? beforeTexture,
        Texture2D? afterTexture,
        Texture2D? anotherTexture,
        SoundCueInfo? unlockVoice,
        float beforeOffsetX,
        float beforeOffsetY,
        float beforeRotationDegree,
        float beforeScale,
        float afterOffsetX,
        float afterOffsetY,
        float afterRotationDegree,
        float afterScale)
    {
        BeforeIdol?.Texture = beforeTexture;
        AnotherShotCard?.Texture = anotherTexture;
        foreach (var after in new[] { AfterIdol, AfterStill })
        {
            after?.Texture = afterTexture;
            if (after?.SceneObject.GetComponent<TextureBlur>() is { } blur)
            {
                blur.SetTexture(afterTexture);
                blur.Initialize();
            }
        }

        _unlockVoice = unlockVoice;
        SetupTransform(beforeOffsetX, beforeOffsetY, beforeRotationDegree, beforeScale, BeforeIdolTransform);
        SetupTransform(afterOffsetX, afterOffsetY, afterRotationDegree, afterScale, AfterIdolTransform);
    }

    /// <summary>Scales and turns the placement about the viewing axis; its offset turns with it.</summary>
    public static void SetupTransform(float offsetX, float offsetY, float rotationDegree, float scale, Transform? placement)
    {
        if (placement is null)
        {
            return;
        }

        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationDegree * MathF.PI / 180f);
        placement.LocalScale = new Vector3(scale, scale, 1f);
        placement.Rotation = rotation;
        placement.LocalPosition = Vector3.Transform(new Vector3(offsetX * scale, offsetY * scale, 0f), rotation);
    }

    /// <summary>Fires the rarity's trigger and starts the clock of the voice.</summary>
    public void Play(string triggerName)
    {
        _animator?.SetTrigger(triggerName);
        IsPlaying = true;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        foreach (var (part, name) in new (object? Part, string Name)[] { (BeforeIdol, nameof(BeforeIdol)), (AfterIdol, nameof(AfterIdol)), (AnotherShotCard, nameof(AnotherShotCard)) })
        {
            if (part is null)
            {
                TnLogger.Error($"{nameof(CardImageUnlockEffect)}: {name} is not set.");
            }
        }

        _animator = SceneObject.GetComponent<Animator>();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        if (!VoicePlayed && PassedTimeSec > VoicePlayTimeSec)
        {
            VoicePlayed = true;
            DialogSound.Play(_unlockVoice);
        }

        PassedTimeSec += Time.DeltaTime;
    }
}
