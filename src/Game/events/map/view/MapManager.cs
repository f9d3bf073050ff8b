using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Gesture;
using Sulvex.Tween;
using Tolvane.DM;

using Tolvane.Loader;

namespace Tolvane.View.EventMap;

/// <summary>
/// The draggable map of the stage select: the picture the player drags inside fixed limits, one button per stage at
/// its offset, the icon on the stage the player is at, and the unlock effect that carries the icon to a new stage.
/// </summary>
/// <remarks>
/// Main thread only. The map moves exactly with the finger: no zoom, inertia or snapping; only focus moves animate.
/// The map's position is its content's anchored position: its offset from the middle of the canvas it is placed in.
/// </remarks>
public sealed class MapManager : ViewBase, GestureHandler.IEventListener
{
    public const float UnlockEffectMoveAnimationDurationSecond = 0.4f;

    /// <summary>The template of the stage buttons.</summary>
    public const string StageSelectButtonPath = "Default/Prefabs/2DGUI/EventMap/StageSelectButton";

    /// <summary>The picture of the EX stage's button.</summary>
    public const string ExStageImagePath = "Textures/UI_Global/01_Button/ui_button_089";

    private readonly Dictionary<int, StageSelectButton> _stageSelectButtonByStageNo = [];
    private readonly List<SceneObject> _stageSelectButtonObjects = [];
    private EventMapDM.MapInfo? _mapInfo;
    private Texture2D? _exStageImage;
    private SceneObjectTemplate? _buttonTemplate;
    private SceneObject? _stageUnlockEffect;
    private TweenVector3? _focusMoveTween;
    private TweenVector3? _playingStageIconMoveTween;

    public RawImage? MapBackgroundImage { get; set; }

    /// <summary>The map content that moves.</summary>
    public RectTransform? MapCanvas { get; set; }

    public GestureHandler? GestureHandler { get; set; }

    public Transform? StageSelectNodeParent { get; set; }

    public SceneObject? PlayingStageIcon { get; set; }

    public Transform? EffectNodeParent { get; set; }

    /// <summary>The unlock effect, an inactive object whose animator plays the effect on layer 0.</summary>
    public SceneObject? StageUnlockEffectTemplate { get; set; }

    public float MaxPosX { get; private set; }

    public float MinPosX { get; private set; }

    public float MaxPosY { get; private set; }

    public float MinPosY { get; private set; }

    public IReadOnlyDictionary<int, StageSelectButton> StageSelectButtons => _stageSelectButtonByStageNo;

    /// <summary>The unlock effect's instance, hidden while idle.</summary>
    public SceneObject? StageUnlockEffect => _stageUnlockEffect;

    public void LoadDM() => _mapInfo = EventMapDM.GetMapInfo();

    public IAsyncOperation LoadAssets()
    {
        var path = _mapInfo?.BackgroundImagePath;
        return new MixedAsyncOperation(
        [
            string.IsNullOrEmpty(path) ? null : AssetLoader.LoadAsync<Texture2D>(path, texture => MapBackgroundImage?.Texture = texture),
            AssetLoader.LoadAsync<SceneObjectTemplate>(StageSelectButtonPath, template => _buttonTemplate = template),
            AssetLoader.LoadAsync<Texture2D>(ExStageImagePath, texture => _exStageImage = texture),
        ]);
    }

    /// <summary>Makes one button per stage at its offset, reporting taps to <paramref name="buttonCallback"/>.</summary>
    public void SetupStageSelectButtons(Action<EventMapDM.StageButtonInfo>? buttonCallback)
    {
        var playing = EventMapDM.GetPlayingStageNo();
        _stageSelectButtonByStageNo.Clear();
        _stageSelectButtonObjects.Clear();
        if (_buttonTemplate is null || _mapInfo is null || StageSelectNodeParent is null)
        {
            return;
        }

        foreach (var info in _mapInfo.StageButtonInfos)
        {
            var node = _buttonTemplate.Instantiate(StageSelectNodeParent);
            node.Transform.LocalPosition = new Vector3(info.PosX, info.PosY, 0f);
            var button = node.GetComponent<StageSelectButton>()!;
            button.Setup(info, playing, _exStageImage, buttonCallback);
            _stageSelectButtonByStageNo[info.StageNo] = button;
            _stageSelectButtonObjects.Add(node);
        }
    }

    /// <summary>Shows every button's state afresh; no button is made or removed.</summary>
    public void UpdateStageSelectButtons()
    {
        _mapInfo = EventMapDM.GetMapInfo();
        var playing = EventMapDM.GetPlayingStageNo();
        foreach (var info in _mapInfo.StageButtonInfos)
        {
            if (_stageSelectButtonByStageNo.TryGetValue(info.StageNo, out var button))
            {
                button.ApplyStageButtonInfo(info);
                button.ApplyPlayingStageNo(playing);
            }
        }
    }

    /// <summary>Sets the drag limits from the map's and the view's sizes, centres the map, and focuses it on the stage to show.</summary>
    /// <remarks>An axis on which the map is no larger than the view does not move.</remarks>
    public void SetupCanvas(RectTransform backgroundCanvas)
    {
        ArgumentNullException.ThrowIfNull(backgroundCanvas);
        if (MapCanvas is null)
        {
            return;
        }

        var scale = MapCanvas.LocalScale.X;
        var map = MapCanvas.Rect.Size;
        var view = backgroundCanvas.Rect.Size;
        MaxPosX = MathF.Max(0f, scale * (map.X - view.X) * 0.5f);
        MinPosX = -MaxPosX;
        MaxPosY = MathF.Max(0f, scale * (map.Y - view.Y) * 0.5f);
        MinPosY = -MaxPosY;
        MapCanvas.AnchoredPosition = Vector2.Zero;
        int target;
        if (EventMapDM.ValidationLocalStorageData())
        {
            var (unlocked, initial) = EventMapDM.GetUnlockStageInfo();
            target = initial;
            SetActiveStageLockView(unlocked, true);
            SetActiveStageNewIcon(unlocked, false);
            SetActiveNextIcon(unlocked + 1, false);
        }
        else
        {
            target = EventMapDM.GetEffectiveStageNo();
        }

        SetFocusStageSelectButton(target, null, true, 0.25f);
        UpdatePlayingStageIcon(target);
    }

    /// <summary>Moves the map towards the stage's button, stopping at the limits; nothing at all for a stage without a button.</summary>
    public void SetFocusStageSelectButton(int targetStageNo, Action? onComplete, bool isSkipAnimation, float durationSecond)
    {
        if (MapCanvas is null || !_stageSelectButtonByStageNo.TryGetValue(targetStageNo, out var button))
        {
            return;
        }

        var p = button.Transform.LocalPosition;
        var s = MapCanvas.LocalScale.X;
        var from = MapCanvas.AnchoredPosition;
        var goal = new Vector2(Clamp(-p.X * s, MinPosX, MaxPosX), Clamp(-p.Y * s, MinPosY, MaxPosY));
        _focusMoveTween?.Kill();
        var tween = Move(new Vector3(from, 0f), new Vector3(goal, 0f), durationSecond, value => MapCanvas.AnchoredPosition = new Vector2(value.X, value.Y), () =>
        {
            _focusMoveTween = null;
            onComplete?.Invoke();
        });
        _focusMoveTween = tween;
        tween.Start();
        if (isSkipAnimation)
        {
            tween.Complete();
        }
    }

    /// <inheritdoc/>
    public void OnDragUpdate(DragGestureEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (MapCanvas is null)
        {
            return;
        }

        var q = MapCanvas.AnchoredPosition;
        var s = MapCanvas.LocalScale.X;
        MapCanvas.AnchoredPosition = new Vector2(Clamp(q.X + (s * eventData.Movement.X), MinPosX, MaxPosX), Clamp(q.Y + (s * eventData.Movement.Y), MinPosY, MaxPosY));
    }

    /// <inheritdoc/>
    public void OnDragActive(DragGestureEventData eventData)
    {
    }

    /// <inheritdoc/>
    public void OnDragDeactivate(DragGestureEventData eventData)
    {
    }

    /// <summary>Puts the icon on the stage; hides it when the map has no such stage.</summary>
    public void UpdatePlayingStageIcon(int stageNo)
    {
        if (PlayingStageIcon is null)
        {
            return;
        }

        var info = _mapInfo?.StageButtonInfos.FirstOrDefault(stage => stage.StageNo == stageNo);
        if (info is not null)
        {
            PlayingStageIcon.Transform.LocalPosition = new Vector3(info.PosX, info.PosY, 0f);
        }

        PlayingStageIcon.SetActive(info is not null);
    }

    /// <summary>Moves the icon from one stage's button to the other's; nothing at all when either has none.</summary>
    public void MovePlayingStageIcon(int fromStageNo, int toStageNo, float durationSecond, Action? onComplete)
    {
        if (PlayingStageIcon is null || !_stageSelectButtonByStageNo.TryGetValue(fromStageNo, out var from) || !_stageSelectButtonByStageNo.TryGetValue(toStageNo, out var to))
        {
            return;
        }

        var z = PlayingStageIcon.Transform.LocalPosition.Z;
        var begin = from.Transform.LocalPosition with { Z = z };
        var final = to.Transform.LocalPosition with { Z = z };
        _playingStageIconMoveTween?.Kill();
        var tween = Move(begin, final, durationSecond, value => PlayingStageIcon.Transform.LocalPosition = value, () =>
        {
            _playingStageIconMoveTween = null;
            onComplete?.Invoke();
        });
        _playingStageIconMoveTween = tween;
        tween.Start();
    }

    /// <summary>
    /// The unlock effect, one step a frame: the view and the icon on the initial stage with the new one still locked,
    /// both moved to the new stage, the effect played over it, then the new stage open with its marks.
    /// </summary>
    /// <remarks>A move to or from a stage without a button would never report; the effect then goes on at once.</remarks>
    public IEnumerator PlayStageUnlockEffect(int unlockStageNo, int initStageNo, Action? onComplete)
    {
        SetFocusStageSelectButton(initStageNo, null, true, 0.25f);
        UpdatePlayingStageIcon(initStageNo);
        SetActiveStageLockView(unlockStageNo, true);
        SetActiveStageNewIcon(unlockStageNo, false);
        SetActiveNextIcon(unlockStageNo + 1, false);
        yield return null;

        var movable = _stageSelectButtonByStageNo.ContainsKey(unlockStageNo) && _stageSelectButtonByStageNo.ContainsKey(initStageNo);
        var focused = !movable;
        var iconMoved = !movable;
        if (movable)
        {
            SetFocusStageSelectButton(unlockStageNo, () => focused = true, false, UnlockEffectMoveAnimationDurationSecond);
            MovePlayingStageIcon(initStageNo, unlockStageNo, UnlockEffectMoveAnimationDurationSecond, () => iconMoved = true);
        }

        while (!focused || !iconMoved)
        {
            yield return null;
        }

        if (_stageUnlockEffect is { } effect && _stageSelectButtonByStageNo.TryGetValue(unlockStageNo, out var unlocked))
        {
            var at = unlocked.Transform.LocalPosition;
            effect.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
            effect.SetActive(true);
            SetActiveStageLockView(unlockStageNo, false);
            Tolvane.Sound.Instance.Play(SoundDM.GetCueInfo(DM.Dbapi.SoundEvent.StoryContentUnlockEffect));
            var animator = effect.GetComponent<Animator>();
            while (animator is not null && animator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 1f)
            {
                yield return null;
            }

            effect.SetActive(false);
        }
        else
        {
            SetActiveStageLockView(unlockStageNo, false);
        }

        UpdatePlayingStageIcon(unlockStageNo);
        SetActiveStageNewIcon(unlockStageNo, true);
        SetActiveNextIcon(unlockStageNo + 1, true);
        onComplete?.Invoke();
    }

    public void SetActiveStageLockView(int stageNo, bool isActive) => Button(stageNo)?.SetActiveLockView(isActive);

    public void SetActiveStageNewIcon(int stageNo, bool isActive) => Button(stageNo)?.SetActiveNewIcon(isActive);

    public void SetActiveNextIcon(int stageNo, bool isActive) => Button(stageNo)?.SetActiveNextIcon(isActive);

    public void SetGestureActive(bool isActive) => GestureHandler?.SetGestureActive(isActive);

    /// <summary>Destroys the buttons, switches the drag off and stops both moves.</summary>
    public void Unload()
    {
        foreach (var node in _stageSelectButtonObjects)
        {
            node.Destroy();
        }

        _stageSelectButtonObjects.Clear();
        _stageSelectButtonByStageNo.Clear();
        SetGestureActive(false);
        _focusMoveTween?.Kill();
        _focusMoveTween = null;
        _playingStageIconMoveTween?.Kill();
        _playingStageIconMoveTween = null;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        GestureHandler?.EventListener = this;
        if (StageUnlockEffectTemplate is { } template && EffectNodeParent is { } parent)
        {
            _stageUnlockEffect = SceneObject.Instantiate(template, parent.SceneObject);
            _stageUnlockEffect.SetActive(false);
        }
    }

    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private static TweenVector3 Move(Vector3 from, Vector3 to, float duration, Action<Vector3> apply, Action completed)
    {
        var tween = new TweenVector3 { Begin = from, Final = to, Duration = duration };
        tween.EasingWith(MotionType.Circular, EasingType.EaseOut);
        tween.OnUpdate(step => apply(step.Value));
        tween.OnComplete(step =>
        {
            apply(step.Final);
            completed();
        });
        return tween;
    }

    private StageSelectButton? Button(int stageNo) => _stageSelectButtonByStageNo.GetValueOrDefault(stageNo);
}
