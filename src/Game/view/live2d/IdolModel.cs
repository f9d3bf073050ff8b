using System.Numerics;
using Engine;
using Engine.CharacterModels;
using Engine.Rendering;
using Tolvane.Cubism.Extends;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.Live2D;

/// <summary>One idol on screen: the core model with its parameters and parts, hair physics, meshes and hit areas, the motion mixer, the voice and the timeline player.</summary>
/// <remarks>
/// Main thread only. The factory builds and initialises it; a screen places it, listens to its events and plays
/// voice-motions on it. Each frame runs timeline, animation, lip sync, then the runtime and the meshes; physics runs
/// on the fixed step. <see cref="OnVoiceMotionEnd"/> comes once per timeline other than the waiting one, after both
/// its own voice and its motions.
/// </remarks>
public sealed partial class IdolModel : ViewBase
{
    /// <summary>The sorting-order offset before the first model.</summary>
    public const int OrderMargin = 10;

    /// <summary>The sorting orders kept free on each side of every model's band.</summary>
    public const int OrderSpace = 10;

    public const string NotInitializedMessage = "Please initialize idol model first.";
    public const string NotInitializedVoiceMessage = "初期化されていません";

    // The live models in draw order, back to front; per loop, so each test's loop has its own.
    private static readonly LoopLocal<List<IdolModel>> ModelOrderLocal = new(LoopScope.Application, static () => []);

    private IdolPhysics? _physics;
    private EventManager? _eventManager;
    private Animation? _animation;
    private Voice? _voice;
    private bool _isLoadingAnyMotion;
    private bool _isVoiceEnd = true;
    private bool _isMotionEnd = true;
    // The timeline whose voice-motion end is still due, and whether the line speaking is its own: the waiting
    // timeline's lines, and a line of an earlier timeline stopped as the next one starts, end no other timeline.
    private EventGroup? _dueGroup;
    private bool _isDueGroupVoice;
    private MotionClip? _effectMotionClip;

    public event Action<string[]>? OnTouch;

    public event Action<SoundCueInfo?>? OnVoiceStart;

    public event Action<SoundCueInfo?>? OnVoiceEnd;

    public event Action? OnMotionStart;

    public event Action? OnMotionEnd;

    public event Action? OnVoiceMotionEnd;

    /// <summary>The live models in draw order, back to front.</summary>
    public static IReadOnlyList<IdolModel> ModelOrder => ModelOrderLocal.Value;

    /// <summary>The suit the model was built from.</summary>
    public Suit? Suit { get; set; }

    public bool Initialized { get; private set; }

    public IdolParameter[] Parameters { get; private set; } = [];

    public Dictionary<string, IdolParameter> ParametersDict { get; private set; } = new(StringComparer.Ordinal);

    public IdolPart[] Parts { get; private set; } = [];

    public Dictionary<string, IdolPart> PartsDict { get; private set; } = new(StringComparer.Ordinal);

    public IdolCoreModel? Live2DModel { get; private set; }

    public IdolMeshController? MeshController { get; private set; }

    public int IdolId => Suit?.IdolId ?? 0;

    public Animation? Animation => _animation;

    public Voice? Voice => _voice;

    public EventManager? EventManager => _eventManager;

    public bool InNearPosition => _eventManager?.InNearPosition ?? false;

    public bool IsPlayingAnyMotion => _isLoadingAnyMotion || (_eventManager?.IsPlayingAnyMotion ?? false);

    public bool IsPlayingWaitMotion => _eventManager?.IsPlayingWaitMotion ?? false;

    /// <summary>Whether taps are ignored: taps are off, or the idol walks between the normal and the near position.</summary>
    public bool IsIgnoreTapEvent => _eventManager is not { } manager || !manager.TapEventEnabled || manager.IsMoving;

    /// <summary>The model's base sorting order: after every model in front of it in the draw order, each with its band and two gaps.</summary>
    public int CurrentOrder
    {
        get
        {
            var order = OrderMargin;
            foreach (var model in ModelOrderLocal.Value)
            {
                if (model == this)
                {
                    break;
                }

                order += (2 * OrderSpace) + (model.MeshController?.Renderers.Length ?? 0);
            }

            return order + OrderSpace;
        }
    }

    /// <summary>The sorting order just past her meshes: her base order plus the count of her renderers.</summary>
    public int SortOrderMax => CurrentOrder + (MeshController?.Renderers.Length ?? 0);

    public bool EnableVoice
    {
        set
        {
            if (_voice is null)
            {
                TnLogger.Error(NotInitializedVoiceMessage);
                return;
            }

            _voice.EnableVoice = value;
        }
    }

    /// <summary>Re-sorts the live models by depth: further away first; depths less than one apart keep their order.</summary>
    public static void SortModelOrderFromPosition()
    {
        var order = ModelOrderLocal.Value;
        // A stable insertion sort: List.Sort is not stable, and the truncating comparison makes many pairs equal.
        for (var i = 1; i < order.Count; i++)
        {
            var model = order[i];
            var j = i - 1;
            while (j >= 0 && Compare(order[j], model) > 0)
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = model;
        }
    }

    /// <summary>Builds the model's runtime state from its loaded assets and joins the draw order.</summary>
    /// <exception cref="ArgumentException">Two parameters or two parts share a full name.</exception>
    public void Initialize(Suit suit, CharacterModelData moc, string physicsText, Texture2D[] textures, SceneObject[]? additionalParts, string[] colliderPartNames)
    {
        ArgumentNullException.ThrowIfNull(suit);
        ArgumentNullException.ThrowIfNull(moc);
        ArgumentNullException.ThrowIfNull(physicsText);
        ArgumentNullException.ThrowIfNull(textures);
        ArgumentNullException.ThrowIfNull(colliderPartNames);
        Suit = suit;
        var core = Live2DModel = new IdolCoreModel(moc);
        Parameters = IdolParameter.Create(core.UnmanagedModelPtr);
        ParametersDict = Parameters.ToDictionary(static p => p.FullName, StringComparer.Ordinal);
        Parts = IdolPart.Create(core.UnmanagedModelPtr);
        PartsDict = Parts.ToDictionary(static p => p.FullName, StringComparer.Ordinal);
        _physics = new IdolPhysics(physicsText, Parameters);
        var meshes = MeshController = IdolMeshController.Create(Transform, additionalParts, colliderPartNames, OnTouchMesh, core.UnmanagedModelPtr, textures);
        MaskController.Instance.CreateJunctions(this, meshes.Renderers);
        var voice = _voice = new Voice(this, Live2DDM.GetLipSyncConfig(suit.IdolId, suit.SuitId));
        voice.SetMouthAnimationEnabled(true, false);
        var animation = _animation = SceneObject.GetComponent<Animation>() ?? throw new InvalidOperationException($"The idol model '{suit.ModelName}' has no animation on its object.");
        animation.Setup(this, voice);
        var manager = _eventManager = new EventManager(animation, voice);
        manager.OnEventGroupPrepared += OnEventGroupPrepared;
        ViewUtility.SetLayerRecursively(SceneObject, ViewLayers.Live2DLayer);
        voice.OnVoiceStart += OnVoiceStartEvent;
        voice.OnVoiceEnd += OnVoiceEndEvent;
        manager.OnMotionStart += OnMotionStartEvent;
        manager.OnMotionEnd += OnMotionEndEvent;
        PlaceAt(Live2DDM.GetOffsetTransform(suit.IdolId, suit.SuitId));
        ModelOrderLocal.Value.Add(this);
        meshes.OnDynamicDrawableData(core.DynamicDrawableData, CurrentOrder);
        meshes.InitAdditionalPartsMarkOrder();
        ClearVoiceMotionState();
        Initialized = true;
    }

    /// <summary>Places the model on a screen under <paramref name="parent"/>, at the screen placement of its idol and suit.</summary>
    public void SetupView(Transform parent, bool offscreen, bool isVertical)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (!Initialized || Suit is not { } suit || MeshController is not { } meshes)
        {
            TnLogger.Error(NotInitializedMessage);
            return;
        }

        var offset = Live2DDM.GetUISceneOffsetTransform(suit.IdolId, suit.SuitId, isVertical);
        Transform.SetParent(parent, worldPositionStays: false);
        PlaceAt(offset);
        meshes.SetAdditionalPartsDefaultScale(offset.Scale);
        meshes.SwitchMaterial(offscreen);
    }

    /// <summary>Returns the model to its fresh state for a new owner; the waiting timeline and the move-back stay.</summary>
    public void Reset()
    {
        if (Suit is { } suit)
        {
            PlaceAt(Live2DDM.GetOffsetTransform(suit.IdolId, suit.SuitId));
        }

        (OnTouch, OnVoiceStart, OnVoiceEnd, OnMotionStart, OnMotionEnd, OnVoiceMotionEnd) = (null, null, null, null, null, null);
        _eventManager?.Reset();
        _animation?.Reset();
        _voice?.Reset();
        ClearVoiceMotionState();
        ViewUtility.SetLayerRecursively(SceneObject, ViewLayers.Live2DLayer);
        _animation?.PlayEffectMotion(_effectMotionClip);
    }

    /// <summary>Remembers the suit's effect clip and plays it over every layer; nothing before initialisation.</summary>
    public void PlayEffectMotion(MotionClip? clip)
    {
        if (!Initialized)
        {
            return;
        }

        _effectMotionClip = clip;
        _animation!.PlayEffectMotion(clip);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!Initialized)
        {
            return;
        }

        _eventManager!.Update();
        _animation!.OnUpdate();
        _voice!.UpdateLipSync();
        UpdateLive2D();
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (Initialized)
        {
            _physics!.OnFixedUpdate(Parameters);
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _voice?.Dispose();
        ModelOrderLocal.Value.Remove(this);
        if (Live2DModel is { } core)
        {
            core.ReleaseUnmanaged();
            Live2DModel = null;
        }

        MaskController.Instance.ReleaseJunctions(this);

        if (MeshController is { Textures.Length: > 0 } meshes)
        {
            // Models of one suit draw the same loaded textures: the last of them to go frees them.
            foreach (var texture in meshes.Textures)
            {
                if (!ModelOrderLocal.Value.Exists(other => other.MeshController?.Textures.Contains(texture) == true))
                {
                    texture.Dispose();
                }
            }
        }

        _effectMotionClip = null;
        Resources.UnloadUnusedAssets();
        GC.Collect();
    }

    private static int Compare(IdolModel a, IdolModel b) => (int)(b.Transform.Position.Z - a.Transform.Position.Z);

    private void UpdateLive2D()
    {
        var core = Live2DModel!;
        core.UpdateParametersAndParts(Parameters, Parts);
        MeshController!.OnDynamicDrawableData(core.DynamicDrawableData, CurrentOrder);
        _physics!.OnUpdate(Parameters);
    }

    private void PlaceAt(Live2DDM.OffsetTransform offset)
    {
        Transform.LocalPosition = new Vector3(offset.X, offset.Y, 0f);
        Transform.LocalScale = new Vector3(offset.Scale);
    }

    /// <summary>The mesh controller's touch of hit areas: told on unless taps are ignored.</summary>
    internal void OnTouchMesh(string[] names)
    {
        if (!IsIgnoreTapEvent)
        {
            OnTouch?.Invoke(names);
        }
    }

    private void ClearVoiceMotionState()
    {
        (_isLoadingAnyMotion, _isVoiceEnd, _isMotionEnd) = (false, true, true);
        (_dueGroup, _isDueGroupVoice) = (null, false);
    }

    private void OnEventGroupPrepared(EventGroup? group)
    {
        _isVoiceEnd = group is null || !group.Events.Exists(static e => e is VoiceEvent);
        _isMotionEnd = group is null || !group.Events.Exists(static e => e is MotionEvent);
        (_dueGroup, _isDueGroupVoice) = (group, false);
    }

    private void OnVoiceStartEvent(SoundCueInfo? cue)
    {
        _isDueGroupVoice = _dueGroup is not null && _eventManager?.CurrentEventGroup == _dueGroup;
        OnVoiceStart?.Invoke(cue);
    }

    private void OnVoiceEndEvent(SoundCueInfo? cue)
    {
        OnVoiceEnd?.Invoke(cue);
        if (!_isDueGroupVoice)
        {
            return;
        }

        _isDueGroupVoice = false;
        _isVoiceEnd = true;
        if (_isMotionEnd)
        {
            EndVoiceMotion();
        }
    }

    private void OnMotionStartEvent() => OnMotionStart?.Invoke();

    private void OnMotionEndEvent()
    {
        OnMotionEnd?.Invoke();
        if (_dueGroup is null)
        {
            return;
        }

        _isMotionEnd = true;
        if (_isVoiceEnd)
        {
            EndVoiceMotion();
        }
    }

    private void EndVoiceMotion()
    {
        _dueGroup = null;
        OnVoiceMotionEnd?.Invoke();
    }
}
