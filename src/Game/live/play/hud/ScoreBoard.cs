using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>The HUD's score: the digits, a gauge of rank-coloured segments with border markers, the gained-points pop-up and the rank-up flash.</summary>
/// <remarks>
/// Main thread only. The segment strip is drawn once by its own camera into a texture, which a single quad gauge then
/// shows clipped by the score; two frames after the start the camera and the segments go off. Points gained in one
/// frame show as one pop-up of their sum.
/// </remarks>
public class ScoreBoard : ViewBase
{
    public const string ScoreDeltaAnimatorTriggerNameOn = "on";

    public const string RankupAnimatorTriggerNotHighest = "rankabcd";

    public const string RankupAnimatorTriggerHighest = "ranks";

    public const float GaugeSmoothnessRatio = 0.25f;

    private const int StripFrames = 2;

    private readonly Queue<LiveLogicDM.ScoreDelta> _scoreIncrementQueue = new();
    private RenderTexture? _scoreBarTexture;
    private SpriteNumberBoard? _scoreDeltaDisplay;
    private AnimatorController? _scoreDeltaAnimator;
    private AnimatorController? _rankupAnimator;
    private Player? _player;
    private int _prevRank;
    private float _gaugeDestValue;
    private float _gaugeDisplayedValue;
    private int _score;
    private float _scoreS;
    private int _currentRankScore;
    private int _nextRankScore;
    private int _rankIndex;

    /// <summary>One coloured segment per rank band, left to right.</summary>
    public SpriteGauge[]? RankedScoreBar { get; set; }

    /// <summary>The frame the segments sit in; its sprite and bounds size the strip's texture.</summary>
    public SpriteRenderer? ScoreBarBackground { get; set; }

    /// <summary>The gauge shown: the rendered strip, clipped by the score.</summary>
    public QuadGauge? ScoreBar { get; set; }

    /// <summary>The camera that draws the segment strip into its texture once.</summary>
    public Camera? ScoreBarCamera { get; set; }

    /// <summary>One border marker per segment.</summary>
    public Transform[]? RankBorderLine { get; set; }

    public Transform? RankBorderLeftAnchor { get; set; }

    public Transform? RankBorderRightAnchor { get; set; }

    /// <summary>The local x where the segment strip starts.</summary>
    public float ScoreGaugeStartX { get; set; }

    /// <summary>The full length of the segment strip, in local units.</summary>
    public float ScoreGaugeMaxLength { get; set; }

    public SceneObjectTemplate? RankUpAnimatorPrefab { get; set; }

    public SpriteNumberBoard? ScoreDisplay { get; set; }

    public SceneObjectTemplate? ScoreDeltaDisplayPrefab { get; set; }

    public SceneObject? ScoreDeltaDisplayAnchor { get; set; }

    public SceneObject? RankupEffectAnchor { get; set; }

    /// <summary>The strip's texture once made; freed with the board.</summary>
    public RenderTexture? ScoreBarTexture => _scoreBarTexture;

    /// <summary>The live's player, once bound.</summary>
    public Player? Player => _player;

    /// <summary>The score last shown.</summary>
    public int Score => _score;

    /// <summary>The score at which the gauge is full: the top rank's threshold.</summary>
    public float ScoreS => _scoreS;

    /// <summary>The rank reached by the score last shown.</summary>
    public int RankIndex => _rankIndex;

    /// <summary>The gained-points pop-up's number board, once made.</summary>
    public SpriteNumberBoard? ScoreDeltaDisplay => _scoreDeltaDisplay;

    public void BindPlayer(Player player) => _player = player;

    /// <summary>After each judged note: queues the lane's gained points, if any, and refreshes the score.</summary>
    public void PostNoteProcessHandler(int trackIndex)
    {
        var increments = LiveLogicDM.TrackScoreIncrements;
        if ((uint)trackIndex < (uint)increments.Length && increments[trackIndex] is { } delta)
        {
            _scoreIncrementQueue.Enqueue(delta);
            ScoreChangedEventHandler();
        }
    }

    /// <summary>Shows a changed score: digits, gauge target and the rank bounds it has reached.</summary>
    public void ScoreChangedEventHandler()
    {
        var score = LiveLogicDM.Score;
        if (_score == score)
        {
            return;
        }

        if (ScoreDisplay is null)
        {
            TnLogger.Error("[[[ScoreBoard]]] SerializeField scoreDisplay is null");
        }
        else
        {
            ScoreDisplay.SetDisplayedValue(score);
        }

        _gaugeDestValue = score;
        if (score >= _nextRankScore && _nextRankScore != _currentRankScore)
        {
            _currentRankScore = _nextRankScore;
            _nextRankScore = LiveLogicDM.NextRankScore;
            _rankIndex = LiveLogicDM.RankIndex;
        }

        _score = score;
    }

    /// <summary>Freezes the pop-up and the rank-up flash with their particles.</summary>
    public void Pause()
    {
        HudAnimators.Pause(_scoreDeltaAnimator);
        HudAnimators.Pause(_rankupAnimator);
    }

    /// <summary>Lets the pop-up and the rank-up flash run on.</summary>
    public void Resume()
    {
        HudAnimators.Resume(_scoreDeltaAnimator);
        HudAnimators.Resume(_rankupAnimator);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        InitializeRankScales();
        if (ScoreDeltaDisplayPrefab is not null)
        {
            var popUp = ScoreDeltaDisplayPrefab.Instantiate(ScoreDeltaDisplayAnchor?.Transform);
            _scoreDeltaDisplay = popUp.GetComponentInChildren<SpriteNumberBoard>(includeInactive: true);
            _scoreDeltaAnimator = popUp.GetComponentInChildren<AnimatorController>(includeInactive: true);
        }

        if (RankUpAnimatorPrefab is not null)
        {
            _rankupAnimator = RankUpAnimatorPrefab.Instantiate(RankupEffectAnchor?.Transform).GetComponentInChildren<AnimatorController>(includeInactive: true);
        }

        ScoreDisplay?.Setup();
        _scoreDeltaDisplay?.Setup();
        _prevRank = _rankIndex = LiveLogicDM.RankIndex;
        _currentRankScore = LiveLogicDM.RankScore;
        _nextRankScore = LiveLogicDM.NextRankScore;
        _score = -1;
        ScoreChangedEventHandler();
        _gaugeDisplayedValue = _gaugeDestValue;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        _gaugeDisplayedValue += (_gaugeDestValue - _gaugeDisplayedValue) * GaugeSmoothnessRatio;
        if (ScoreBar is not null)
        {
            // A zero span (every threshold at 0) is a full gauge.
            ScoreBar.Value = _scoreS > 0f ? _gaugeDisplayedValue / _scoreS : 1f;
        }

        if (_rankIndex != _prevRank)
        {
            _prevRank = _rankIndex;
            _rankupAnimator?.SetTrigger(_rankIndex + 1 == LiveLogicDM.RankScores.Length ? RankupAnimatorTriggerHighest : RankupAnimatorTriggerNotHighest);
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var sum = 0;
        while (_scoreIncrementQueue.TryDequeue(out var delta))
        {
            sum += delta.Increment;
        }

        if (sum <= 0)
        {
            return;
        }

        if (_scoreDeltaDisplay is null)
        {
            TnLogger.Error("[[[ScoreBoard]]] SerializeField scoreDeltaDisplay is null");
            return;
        }

        _scoreDeltaDisplay.SetDisplayedValue(sum);
        _scoreDeltaAnimator?.SetTrigger(ScoreDeltaAnimatorTriggerNameOn);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _scoreBarTexture?.Dispose();
        _scoreBarTexture = null;
    }

    private void InitializeRankScales()
    {
        if (RankedScoreBar is not { Length: > 0 } segments)
        {
            TnLogger.Error("[[[ScoreBoard]]] SerializeField scoreBar is NOT set.");
            return;
        }

        var ranks = LiveLogicDM.RankScores;

        // The top threshold, whatever the number of rank rows the live has.
        _scoreS = ranks.Length > 0 ? ranks[^1] : 0f;
        var previous = 0f;
        var x = 0f;
        for (var i = 0; i < segments.Length; i++)
        {
            float upper = ranks.Length > 0 ? ranks[Math.Min(ranks.Length - 1, i + 1)] : 0;
            var ratio = _scoreS > 0f ? (upper - previous) / _scoreS : 0f;
            var segment = segments[i];
            var scale = segment.Transform.LocalScale;
            segment.SetScale(scale with { X = scale.X * ratio });
            var position = segment.Transform.LocalPosition;
            segment.Transform.LocalPosition = position with { X = x + ScoreGaugeStartX + (ratio * ScoreGaugeMaxLength * 0.5f) };
            PlaceBorder(i, _scoreS > 0f ? Math.Clamp(upper / _scoreS, 0f, 1f) : 1f);
            segment.Value = 1f;
            previous = upper;
            x += ratio * ScoreGaugeMaxLength;
        }

        RenderStrip(segments);
    }

    private void PlaceBorder(int index, float along)
    {
        if (RankBorderLine is { } borders && index < borders.Length && RankBorderLeftAnchor is { } left && RankBorderRightAnchor is { } right)
        {
            borders[index].Position = Vector3.Lerp(left.Position, right.Position, along);
        }
    }

    private void RenderStrip(SpriteGauge[] segments)
    {
        if (ScoreBarBackground?.Sprite is not { } background || segments[0].SpriteRenderer is not { Sprite: { } first } firstRenderer
            || segments[^1].SpriteRenderer is not { } lastRenderer || ScoreBarCamera is null)
        {
            return;
        }

        var bounds = ScoreBarBackground.Bounds.Size.X;
        var width = (int)(background.Rect.Width * (lastRenderer.Bounds.Max.X - firstRenderer.Bounds.Min.X) / bounds);
        var height = (int)first.Rect.Height;
        if (width <= 0 || height <= 0)
        {
            return;
        }

        _scoreBarTexture = new RenderTexture(width, height, 24, RenderTextureFormat.ARGB32, "ScoreBarStrip");
        ScoreBarCamera.TargetTexture = _scoreBarTexture;
        ScoreBarCamera.OrthographicSize = firstRenderer.Bounds.Size.Y / 2f;
        ScoreBarCamera.ClearFlags = CameraClearFlags.Depth;

        // Authored off, so that it never draws to the screen before it has its target.
        ScoreBarCamera.Enabled = true;
        ScoreBar?.SetTexture(_scoreBarTexture.Texture);
        Tolvane.Scheduler.DelayFrame(StripFrames, FreezeStrip);
    }

    private void FreezeStrip()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (ScoreBarCamera is not null)
        {
            ScoreBarCamera.Enabled = false;
            ScoreBarCamera.TargetTexture = null;
        }

        foreach (var segment in RankedScoreBar!)
        {
            segment.SceneObject.SetActive(false);
        }
    }
}
