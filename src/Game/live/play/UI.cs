using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Trigger = Tolvane.DM.LiveLogicDM.LiveScoreIncrementTrigger;

namespace Tolvane.View.LivePerformance;

/// <summary>The play HUD: the root of the HUD template with the score, HP and combo boards, the text effects and the pause button.</summary>
/// <remarks>
/// Main thread only. A passive view: it shows what the live's rules hold and never changes the live. Its sprites are
/// on a layer of their own, drawn by the HUD's camera only.
/// </remarks>
public class UI : Component
{
    /// <summary>The orthographic size of the HUD and background cameras at 16:9.</summary>
    public const float CameraDefaultSize = 5.0f;

    /// <summary>The layer of every HUD sprite; the stage cameras leave it out.</summary>
    public const int HudLayer = 26;

    /// <summary>The layer of the score gauge's segments, seen only by the camera that draws them into the gauge's texture.</summary>
    public const int ScoreBarLayer = 27;

    public const string HudLayerName = "LiveUI";

    public const string ScoreBarLayerName = "LiveScoreBar";

    private static readonly Color EnabledIcon = Color.White;
    private static readonly Color DisabledIcon = new(0.5f, 0.5f, 0.5f, 1f);

    public SceneObject? Canvas { get; set; }

    public PauseButton? PauseButton { get; set; }

    public SpriteRenderer? PauseButtonSprite { get; set; }

    public Transform? Header { get; set; }

    public Transform? Center { get; set; }

    public Transform? Footer { get; set; }

    public ScoreBoard? ScoreBoard { get; set; }

    public HPBoard? HPBoard { get; set; }

    public Transform? ComboBoardAnchor { get; set; }

    public Transform? TapAccuracyTextEffectAnchor { get; set; }

    public Transform? BonusScoreTextEffectAnchor { get; set; }

    public SpawnerEffectManager? SpawnerEffectManager { get; set; }

    public Camera? UICamera { get; set; }

    /// <summary>The root of the game HUD that the camera zoom scales.</summary>
    public SceneObject? GameUI { get; set; }

    /// <summary>Made by <see cref="Setup"/>.</summary>
    public ComboBoard? ComboBoard { get; private set; }

    public TapAccuracyTextEffect? TapAccuracyTextEffect { get; set; }

    public BonusScoreTextEffect? BonusScoreTextEffect { get; set; }

    public SafeTextEffect? SafeTextEffect { get; set; }

    public LifeUpTextEffect? LifeUpTextEffect { get; set; }

    /// <summary>Raised by a click of the pause button; made by <see cref="Setup"/>.</summary>
    public EventDispatcher<EventArgs>? PauseButtonClickEvent { get; private set; }

    /// <summary>Makes the click event and the combo board and text effects from their templates, then fits the HUD to the screen.</summary>
    /// <remarks>The bonus-score, safe and life-up effects share one anchor; each keeps its authored local placement.</remarks>
    public void Setup(
        SceneObjectTemplate? comboBoardPrefab,
        SceneObjectTemplate? tapAccuracyTextEffectPrefab,
        SceneObjectTemplate? bonusScoreTextEffectPrefab,
        SceneObjectTemplate? safeTextEffectPrefab,
        SceneObjectTemplate? lifeUpTextEffectPrefab)
    {
        PauseButtonClickEvent = new EventDispatcher<EventArgs>();
        ComboBoard = Create<ComboBoard>(comboBoardPrefab, ComboBoardAnchor, nameof(comboBoardPrefab));
        TapAccuracyTextEffect = Create<TapAccuracyTextEffect>(tapAccuracyTextEffectPrefab, TapAccuracyTextEffectAnchor, nameof(tapAccuracyTextEffectPrefab));
        BonusScoreTextEffect = Create<BonusScoreTextEffect>(bonusScoreTextEffectPrefab, BonusScoreTextEffectAnchor, nameof(bonusScoreTextEffectPrefab));
        SafeTextEffect = Create<SafeTextEffect>(safeTextEffectPrefab, BonusScoreTextEffectAnchor, nameof(safeTextEffectPrefab));
        LifeUpTextEffect = Create<LifeUpTextEffect>(lifeUpTextEffectPrefab, BonusScoreTextEffectAnchor, nameof(lifeUpTextEffectPrefab));
        PutOnLayers();
        InitializeFreeAspectCamera();
    }

    /// <summary>Raises the accuracy word and combo for tall screens and shrinks the three bands to fit.</summary>
    public void InitializeFreeAspectCamera()
    {
        var (width, height) = (AspectUtility.ScreenWidthFloat, AspectUtility.ScreenHeightFloat);
        var offset = LiveLogicDM.GetFreeAspectCameraVirticalOffset(width, height);
        foreach (var anchor in (ReadOnlySpan<Transform?>)[TapAccuracyTextEffectAnchor, ComboBoardAnchor])
        {
            if (anchor is not null)
            {
                anchor.Position += new Vector3(0f, offset, 0f);
            }
        }

        var ratio = LiveLogicDM.GetFreeAspectCameraSizeRatio(width, height);
        foreach (var band in (ReadOnlySpan<Transform?>)[Header, Center, Footer])
        {
            if (band is not null)
            {
                var scale = band.LocalScale;
                band.LocalScale = new Vector3(1f / ratio, 1f / ratio, scale.Z);
            }
        }
    }

    /// <summary>Shows the bonus, safe or life-up text a judged note earned, and takes the other two away.</summary>
    public void PlayLabelEffect(NoteCommand command, NoteResult result)
    {
        ArgumentNullException.ThrowIfNull(command);
        var increments = LiveLogicDM.TrackScoreIncrements;
        if (result.Accuracy == LiveTapAccuracy.Miss || (uint)command.TrackIndex >= (uint)increments.Length || increments[command.TrackIndex] is not { } delta)
        {
            return;
        }

        var recovery = command.SkillNoteType == LiveSkillNoteType.Recovery;
        var maxHpBonus = recovery && LiveLogicDM.RecoveryIncrement is null && LiveLogicDM.IsMaxHPScoreUp;
        var lifeUp = result.Accuracy != LiveTapAccuracy.Ok && recovery && LiveLogicDM.RecoveryIncrement is not null;
        if (result.Modified)
        {
            SafeTextEffect?.PlayEffect(result);
            BonusScoreTextEffect?.StopEffect();
            LifeUpTextEffect?.StopEffect();
        }
        else if (maxHpBonus || command.SkillNoteType == LiveSkillNoteType.ScoreUp || (delta.Trigger & (Trigger.CutInBonus | Trigger.FullComboBonus)) != 0)
        {
            BonusScoreTextEffect?.PlayEffect(command, result);
            LifeUpTextEffect?.StopEffect();
            SafeTextEffect?.StopEffect();
        }
        else if (lifeUp)
        {
            LifeUpTextEffect?.PlayEffect();
            SafeTextEffect?.StopEffect();
            BonusScoreTextEffect?.StopEffect();
        }
    }

    /// <summary>Freezes every animation of the HUD but the safe text's.</summary>
    public void Pause()
    {
        ScoreBoard?.Pause();
        HPBoard?.Pause();
        ComboBoard?.Pause();
        TapAccuracyTextEffect?.Pause();
        BonusScoreTextEffect?.Pause();
        LifeUpTextEffect?.Pause();
        SpawnerEffectManager?.Pause();
    }

    /// <summary>Lets every animation <see cref="Pause"/> froze run on.</summary>
    public void Resume()
    {
        ScoreBoard?.Resume();
        HPBoard?.Resume();
        ComboBoard?.Resume();
        TapAccuracyTextEffect?.Resume();
        BonusScoreTextEffect?.Resume();
        LifeUpTextEffect?.Resume();
        SpawnerEffectManager?.Resume();
    }

    /// <summary>Switches the pause button; its icon turns white when enabled and grey when not.</summary>
    public void SetPauseButtonEnabled(bool enabled)
    {
        if (PauseButton is not null)
        {
            PauseButton.IsEnabled = enabled;
        }

        if (PauseButtonSprite is not null)
        {
            PauseButtonSprite.Color = enabled ? EnabledIcon : DisabledIcon;
        }
    }

    public void SetGameUIScale(float scale) => GameUI?.Transform.LocalScale = new Vector3(scale, scale, scale);

    /// <summary>Hides the pause button and its icon.</summary>
    public void HideHeader()
    {
        PauseButton?.SceneObject.SetActive(false);
        PauseButtonSprite?.SceneObject.SetActive(false);
    }

    /// <summary>Shows or hides the canvas and the HUD camera together.</summary>
    public void SetCanvasActive(bool value)
    {
        Canvas?.SetActive(value);
        UICamera?.SceneObject.SetActive(value);
    }

    private T? Create<T>(SceneObjectTemplate? template, Transform? anchor, string name)
        where T : Component
    {
        if (template is null)
        {
            TnLogger.Error("[[[UI]]] SerializeField {0} is null", name);
            return null;
        }

        var instance = template.Instantiate();
        instance.Transform.SetParent(anchor ?? Transform, worldPositionStays: false);
        return instance.GetComponent<T>();
    }

    private void PutOnLayers()
    {
        NameLayer(HudLayer, HudLayerName);
        NameLayer(ScoreBarLayer, ScoreBarLayerName);
        SetLayer(SceneObject, HudLayer);
        if (ScoreBoard?.RankedScoreBar is { } segments)
        {
            foreach (var segment in segments)
            {
                SetLayer(segment.SceneObject, ScoreBarLayer);
            }
        }
    }

    private static void NameLayer(int layer, string name)
    {
        if (LayerMask.LayerToName(layer) != name)
        {
            LayerMask.SetLayerName(layer, name);
        }
    }

    private static void SetLayer(SceneObject node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
        {
            SetLayer(child, layer);
        }
    }
}
