using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Sulvex.NovelKit;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Live2D;

namespace Tolvane.View.Story;

/// <summary>An idol on the story's stage: the animated model of a suit that plays voice-motions, counting its load and its motions on the story's status manager.</summary>
/// <remarks>
/// The load is counted from the request until two frames after the model is in, so a "loadwait" holds the script
/// until the idol stands. It ends once also when the model cannot be built or arrives after the object is gone;
/// such a model is not attached. A motion asked for while the idol is hidden plays when it is next shown. The idols'
/// drawing order follows their depth: re-sorted when an idol moves in depth and when a model comes in.
/// </remarks>
public class AdvObjectLive2D : AdvObjectBase, IAdvObjectLayer
{
    private const string SuitFailure = "Live2DModelが読み込めませんでした。正しいsuitIdを指定してください";
    private const string LayerReadFailure = "ロードが完了していないのにレイヤーを参照しようとしています。\n キャラクターID:{0}";
    private const string LayerWriteFailure = "ロードが完了していないのにレイヤーを変更しようとしています。loadwaitコマンドより前に記述してください。\n キャラクターID:{0}";

    private int _suitId;
    private Action? _reserveMotionApplyAction;
    private IdolModel? _idolModel;
    private AdvScenarioStatusManager? _statusManager;
    private float _prevZPosition;

    /// <summary>The model once it is in.</summary>
    public IdolModel? IdolModel => _idolModel;

    /// <summary>The suit the model was asked for.</summary>
    public int SuitId => _suitId;

    /// <summary>An idol takes no material.</summary>
    public override Material? Material
    {
        get => null;
        set
        {
        }
    }

    /// <summary>The render layer of the model; before the model is in, the object's own (logged).</summary>
    public int Layer
    {
        get
        {
            if (_idolModel is null)
            {
                TnLogger.Error(LayerReadFailure, Id);
                return SceneObject.Layer;
            }

            return _idolModel.SceneObject.Layer;
        }

        set
        {
            SceneObject.Layer = value;
            if (_idolModel is null)
            {
                TnLogger.Error(LayerWriteFailure, Id);
                return;
            }

            ViewUtility.SetLayerRecursively(_idolModel.SceneObject, value);
        }
    }

    /// <summary>Mutes or enables the model's voice.</summary>
    public bool EnableVoice
    {
        set
        {
            if (_idolModel is { } model)
            {
                model.EnableVoice = value;
            }
        }
    }

    public override void Init(int id, ObjectType type, AdvObjectSetting.ObjectSetting setting)
    {
        base.Init(id, type, setting);
        Transform.Position = new Vector3(0f, 0f, 1f);
        SceneObject.SetActive(false);
    }

    public override void Show() => SceneObject.SetActive(true);

    public override void Hide() => SceneObject.SetActive(false);

    /// <summary>Loads the model of the suit whose id is the resource path.</summary>
    public override void LoadResource(IAdvResourceLoader loader, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (!int.TryParse(resourcePath, NumberStyles.Integer, CultureInfo.InvariantCulture, out var suitId) || SuitOf(suitId) is not { } suit)
        {
            TnLogger.Error(SuitFailure + resourcePath);
            return;
        }

        _suitId = suitId;
        var status = (loader as AdvTolvaneResourceLoader)?.StateManager;
        status?.LoadStart();
        if (!IsInstalled(suit))
        {
            TnLogger.Warn("The story idol {0} has no model of suit {1}: its files are not installed.", Id, suitId);
            status?.LoadEnd();
            return;
        }

        Live2DFactory.CreateIdolModel(suit, model => OnModelArrived(model, status));
    }

    /// <summary>Plays the voice-motion, or makes it the waiting motion; nothing for one the loader did not prepare.</summary>
    public void MotionChange(AdvMainEngine engine, string voiceMotionId, bool isIdleMotion)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Loader is not AdvTolvaneResourceLoader loader || !loader.HasMotion(voiceMotionId, _suitId))
        {
            return;
        }

        var group = loader.LoadMotion(voiceMotionId, _suitId);
        _statusManager ??= engine.StatusManager as AdvScenarioStatusManager;
        void Apply() => Scheduler.DelayFrame(() => ApplyMotion(group, isIdleMotion));
        if (SceneObject.ActiveInHierarchy)
        {
            Apply();
        }
        else
        {
            _reserveMotionApplyAction = Apply;
        }
    }

    /// <summary>Jumps the playing voice-motion to its end.</summary>
    public void MotionEnd() => _idolModel?.EndSeek();

    public void SetLipSyncEnabled(bool enabled) => _idolModel?.SetLipSyncEnabled(enabled);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_reserveMotionApplyAction is { } reserved)
        {
            _reserveMotionApplyAction = null;
            reserved();
        }
    }

    // A move in depth changes which idol is drawn in front.
    protected override void Update()
    {
        var z = LocalTransform.LocalPosition.Z;
        if (z != _prevZPosition)
        {
            IdolModel.SortModelOrderFromPosition();
        }

        _prevZPosition = z;
    }

    private static Suit? SuitOf(int suitId)
    {
        try
        {
            return StoryLive2DDM.GetSuit(suitId);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    // The factory never calls back for a model whose files are missing.
    private static bool IsInstalled(Suit suit) =>
        PackageManager.CheckAsset(suit.MocAssetPath) && PackageManager.CheckAsset(suit.PhysicsJsonAssetPath) && suit.TexturePathNames.All(PackageManager.CheckAsset);

    private void OnModelArrived(IdolModel model, AdvScenarioStatusManager? status)
    {
        if (IsDestroyed)
        {
            model.SceneObject.Destroy();
            status?.LoadEnd();
            return;
        }

        _idolModel = model;
        model.Transform.SetParent(Transform, worldPositionStays: false);
        model.OnVoiceEnd += OnVoiceEnd;
        model.OnMotionEnd += OnMotionEnd;

        // A depth move made while the model loaded is drawn as soon as it is in.
        IdolModel.SortModelOrderFromPosition();
        if (status is not null)
        {
            Scheduler.DelayFrame(2, status.LoadEnd);
        }
    }

    private void ApplyMotion(EventGroup group, bool isIdleMotion)
    {
        if (_idolModel is not { } model)
        {
            return;
        }

        model.EnableVoice = true;
        if (isIdleMotion)
        {
            model.SetWaiting(group);
        }
        else if (model.Play(group))
        {
            _statusManager?.MotionStart();
        }
    }

    private void OnVoiceEnd(SoundCueInfo? cue)
    {
        if (cue is not null)
        {
            AdvTolvaneSoundManager.Instance.EndLive2dVoice(cue.CueName);
        }
    }

    private void OnMotionEnd() => _statusManager?.MotionEnd();
}
