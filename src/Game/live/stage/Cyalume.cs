using System.Numerics;
using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>The glow-stick crowd: one mesh of quads, one per stick, swung and lit by its material's program from a few values a frame.</summary>
/// <remarks>
/// Main thread only: creation, frames and the beat callbacks. After creation the program never touches a stick: the
/// frame step sets the motion clock and the light level, a motion change the angle table, delay and pivot
/// (see <see cref="CyalumeShader"/>). The motion clock runs in motion cycles; during the song it is snapped to the
/// beat grid on every beat and its speed set from the beat's length.
/// </remarks>
public partial class Cyalume : Component
{
    /// <summary>The light-up time, in seconds, at which the sticks start to light.</summary>
    public const float ChangeLightBegin = 2.0f;

    /// <summary>The light-up time, in seconds, at which the sticks are fully lit.</summary>
    public const float ChangeLightEnd = 6.0f;

    /// <summary>The slow motion speed, at which the fail motion runs.</summary>
    public const float BeforeLiveSpeed = 0.05f;

    /// <summary>The samples per motion curve handed to the program.</summary>
    public const int AnimationSplitCount = 32;

    private const int BeatMotion = 0;
    private const int SwayMotion = 1;
    private const int FailMotion = 2;
    private const float SwaySpeed = 2.0f;
    private const float SwayDelay = 1.0f;
    private const float BeatDelay = 0.15f;

    private static readonly Vector4 SwayCenter = new(0f, -0.6f, 0f, 0f);
    private static readonly Vector4 BeatCenter = new(0f, -1f, 0f, 0f);

    private readonly List<Vector4[]> _animationAngles = [];
    private readonly Action<Sound.Beat> _startBeatMotion;
    private ColorTable _colorTable = new();
    private int _offset;
    private float _speed = 1f;
    private float _time;
    private float _activeLightTime;
    private float _lightChangeSpeed;
    private int _beatPerMotion = 2;
    private bool _isSyncedWithBeat;
    private float _pauseTimeScale = 1f;

    public Cyalume()
    {
        _startBeatMotion = StartBeatMotion;
    }

    /// <summary>The crowd's material, set on the mesh renderer at creation.</summary>
    public Material? Material { get; set; }

    public MeshRenderer? MeshRenderer { get; set; }

    public CyalumeModel? CyalumeModel { get; set; }

    /// <summary>Makes the crowd mesh when the renderer's object has none yet.</summary>
    public CyalumeCrowdLayout? Layout { get; set; }

    /// <summary>The eleven idol colours in table order: Belrin, Tavik, Jorell, Vessin, Kalt, Dumo, Faroh, Gisko, Hollet, Ynna, Liro.</summary>
    public Color[] IdolColors
    {
        get => _colorTable.ToArray();
        set => _colorTable = ColorTable.Of(value);
    }

    /// <summary>The stick pictures: the normal stick first, then the stick of glow-stick type 2.</summary>
    public Texture2D[] MainTextures { get; set; } = [];

    /// <summary>The light level over the normalised light-up time.</summary>
    public AnimationCurve TurnOnCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The beat synchroniser the beat motion waits on.</summary>
    public Sound.IBeatSync? BeatSync { get; set; }

    /// <summary>Held for the live's callers; the crowd does not read it.</summary>
    public SoundManager? SoundManager { get; set; }

    /// <summary>The motion clock, in motion cycles.</summary>
    public float MotionTime => _time;

    /// <summary>Motion cycles per second.</summary>
    public float Speed => _speed;

    public float ActiveLightTime => _activeLightTime;

    public bool IsSyncedWithBeat => _isSyncedWithBeat;

    public int BeatPerMotion => _beatPerMotion;

    /// <summary>The sampled angles of each motion, by motion number.</summary>
    public IReadOnlyList<Vector4[]> AnimationAngles => _animationAngles;

    public void PlayBeforeLiveMotion()
    {
        Material?.SetFloat(CyalumeShader.ActiveLightProperty, 0f);
        SetMotion(SwayMotion, SwaySpeed, SwayDelay, SwayCenter);
        _lightChangeSpeed = 1f;
        _isSyncedWithBeat = false;
    }

    public void PlayLiveClearMotion()
    {
        SetMotion(SwayMotion, SwaySpeed, SwayDelay, SwayCenter);
        _isSyncedWithBeat = false;
    }

    public void PlayLiveFailMotion()
    {
        SetMotion(FailMotion, BeforeLiveSpeed, SwayDelay, SwayCenter);
        _lightChangeSpeed = 1f;
        _isSyncedWithBeat = false;
    }

    /// <summary>Starts the beat motion on the next beat; from then on one motion cycle spans <paramref name="beatPerMotion"/> beats.</summary>
    public void PlayDuringLiveNormalMotion(int beatPerMotion)
    {
        BeatSync?.AddOnBeatOnce(_startBeatMotion, 0);
        _lightChangeSpeed = 1f;
        _beatPerMotion = beatPerMotion;
    }

    public void SetMotion(int type, float speed, float randomDelay, Vector4 centerPosition)
    {
        _speed = speed;
        if (Material is not { } material)
        {
            return;
        }

        if ((uint)type < (uint)_animationAngles.Count)
        {
            material.SetVectorArray(CyalumeShader.AnimationAnglesProperty, _animationAngles[type]);
        }

        material.SetFloat(CyalumeShader.DelayProperty, randomDelay);
        material.SetVector(CyalumeShader.CenterProperty, centerPosition);
    }

    /// <summary>Snaps the motion clock to the beat grid of the motion cycle and follows the beat's length.</summary>
    public void OnBeat(Sound.Beat beat)
    {
        ArgumentNullException.ThrowIfNull(beat);
        if (!_isSyncedWithBeat || _beatPerMotion == 0 || _pauseTimeScale == 0f)
        {
            return;
        }

        _time = MathF.Round(_time * _beatPerMotion, MidpointRounding.ToEven) / _beatPerMotion;
        if (beat.Length != 0)
        {
            _speed = 1f / _beatPerMotion / (beat.Length / 1000f);
        }
    }

    public void SetSpeed(float speed) => _speed = speed;

    public void SetSeekTime(float seekTime) => _time = (float)Time.TimeSinceStart - seekTime;

    public void Pause() => _pauseTimeScale = 0f;

    public void Resume() => _pauseTimeScale = 1f;

    /// <inheritdoc/>
    protected override void Awake()
    {
        CyalumeShader.Register();
        MeshRenderer?.SharedMaterial = Material;
        CreateAnimationValue();
        AssignColorToMesh();
        _offset = LiveLogicDM.GetCyalumeOffset();
        _pauseTimeScale = 1f;
        SetupMainTexture();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        _time += deltaTime * _pauseTimeScale * _speed;
        var clock = (_offset / 1000f) + _time;
        _activeLightTime += deltaTime * _pauseTimeScale * _lightChangeSpeed;
        if (Material is not { } material)
        {
            return;
        }

        material.SetFloat(CyalumeShader.AnimationTimeProperty, clock - MathF.Floor(clock));
        var level = Math.Clamp((_activeLightTime - ChangeLightBegin) / (ChangeLightEnd - ChangeLightBegin), 0f, 1f);
        material.SetFloat(CyalumeShader.ActiveLightProperty, TurnOnCurve.Evaluate(level));
    }

    private void StartBeatMotion(Sound.Beat beat)
    {
        SetMotion(BeatMotion, _speed, BeatDelay, BeatCenter);
        _isSyncedWithBeat = true;
        _time = 0f;
    }

    private void CreateAnimationValue()
    {
        _animationAngles.Clear();
        foreach (var motion in CyalumeModel?.CyalumeMotions ?? [])
        {
            var samples = new Vector4[AnimationSplitCount];
            for (var j = 0; j < AnimationSplitCount; j++)
            {
                var at = j / (AnimationSplitCount - 1f);
                samples[j] = new Vector4(motion.X.Evaluate(at), motion.Y.Evaluate(at), motion.Z.Evaluate(at), 0f);
            }

            _animationAngles.Add(samples);
        }
    }

    private void AssignColorToMesh()
    {
        if (MeshRenderer?.SceneObject.GetComponent<MeshFilter>() is not { } filter)
        {
            return;
        }

        filter.SharedMesh ??= Layout?.CreateMesh();
        if (filter.SharedMesh is not { } mesh)
        {
            return;
        }

        var map = _colorTable.ToNameColorMap();
        var colors = StickColors.Of(LiveLogicDM.DeckIdolNames, LiveLogicDM.MusicIdolNames, map);
        var quads = mesh.Vertices.Count / 4;
        var vertexColors = new Color32[mesh.Vertices.Count];
        for (var quad = 0; quad < quads; quad++)
        {
            var color = colors.Next() with { A = Random.Shared.NextSingle() };
            var packed = color.ToColor32();
            vertexColors.AsSpan(quad * 4, 4).Fill(packed);
        }

        mesh.Colors = vertexColors;
    }

    private void SetupMainTexture()
    {
        if (Material is null || MainTextures.Length == 0)
        {
            return;
        }

        var index = LiveLogicDM.GetCyalumeType() == CyalumeType.CountDownStar && MainTextures.Length > 1 ? 1 : 0;
        Material.MainTexture = MainTextures[index];
    }
}
