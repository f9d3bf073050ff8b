using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Particles;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Card;

namespace Tolvane.View.LiveResult;

/// <summary>
/// One deck slot of a result's card screen: the card's large thumbnail, its experience gauge counting up one level at a
/// time, then its idol's bond gauge in the same way. The live's and the expedition's card views differ only in where
/// their level tables and gain texts come from.
/// </summary>
/// <remarks>
/// Main thread only. The tweens only advance the numbers; every frame each gauge eases towards a target fixed at the
/// start of each level. An empty slot, a card at its top level and a gain of 0 report at once. The experience step's
/// delayed level-up steps can be cut short by the bond step; the bond's always run to their end.
/// </remarks>
public abstract class ResultCardViewBase<TRecord> : ViewBase
    where TRecord : class, IResultCardRecord
{
    /// <summary>The share of the remaining distance a gauge moves per frame.</summary>
    public const float GaugeSmoothnessRatio = 0.15f;

    /// <summary>How near its target a gauge lands on it: nearer, easing would move it by less than a pixel a frame and only rebuild its picture.</summary>
    public const float GaugeSnapDistance = 0.002f;

    /// <summary>The frames between a level-up and the next level's count.</summary>
    public const int GaugeMaxInNextGaugeupFrame = 15;

    /// <summary>The frames between a level-up and its icon showing.</summary>
    public const int LevelUpEffectDelay = 5;

    public const string EffectTriggerOn = "on";

    public const string EffectTriggerOff = "off";

    public const float CountDuration = 0.8f;

    /// <summary>How long a gauge takes to turn to its full colour once its count has ended.</summary>
    public const float ColorTweenDuration = 0.3f;

    /// <summary>The experience gauge's full colour.</summary>
    public static readonly Color GaugeColor = new(106f / 255f, 204f / 255f, 213f / 255f, 1f);

    private readonly List<IScheduleWorker> _schedulerList = [];

    // Each level read once: a count started again on a level it counted before reads no master rows.
    private readonly Dictionary<(int CardId, int UserCardId, int Level), (int Current, int Next, bool AtTop)> _expTables = [];
    private readonly Dictionary<(int CardId, int Level), (int Current, int Next)> _loveTables = [];

    // The tweens are made once and started again in place for each level, so a running count allocates nothing.
    private LevelCount? _expCount;
    private LevelCount? _loveCount;
    private ColorTurn? _colorTurn;
    private SoundCueInfo? _expIncrementCue;
    private SoundCueInfo? _loveIncrementCue;
    private float _expGaugeDestValue;
    private float _loveGaugeDestValue;

    public Transform? ThumbnailContainer { get; set; }

    /// <summary>The experience panel.</summary>
    public SceneObject? CardExpObject { get; set; }

    public Label? ExpText { get; set; }

    /// <summary>The experience gauge; a <see cref="GaugeImage"/> fills by its value, any other image by its fill amount.</summary>
    public Image? ExpGauge { get; set; }

    public Image? ExpGaugeFrame { get; set; }

    /// <summary>The bond panel.</summary>
    public SceneObject? LovePointObject { get; set; }

    public Image? LoveIcon1 { get; set; }

    public Image? LoveIcon2 { get; set; }

    public Label? LoveLevelText { get; set; }

    public Label? LovePointText { get; set; }

    public Image? IdolLovePointGauge { get; set; }

    public Image? IdolLovePointGaugeFrame { get; set; }

    public SceneObject? LevelUpIcon { get; set; }

    public Animator? LoveUpEffect { get; set; }

    public Animator? ExpGaugeEffect { get; set; }

    public Animator? LevelUpGaugeEffect { get; set; }

    /// <summary>The gauge's sparkle; its siblings are the idols' bond sparkles, named by the idol.</summary>
    public ParticleSystem? ExpGaugeEffectParticle { get; set; }

    /// <summary>The slot's record; none before <see cref="SetCard"/>.</summary>
    public TRecord? Record { get; private set; }

    public CardThumbnailLarge? Thumbnail { get; private set; }

    /// <summary>The card level the thumbnail shows.</summary>
    public int ShownLevel { get; private set; }

    /// <summary>The bond level shown.</summary>
    public int ShownLoveLevel { get; private set; }

    /// <summary>The level-ups shown in the experience step and in the bond step.</summary>
    public (int Exp, int Love) LevelUps { get; private set; }

    /// <summary>The experience step's delayed level-up steps still waiting.</summary>
    public int PendingSteps => _schedulerList.Count(worker => worker.State != Scheduler.WorkerState.Done);

    /// <summary>Makes the large thumbnail the slot shows, sized as the slot; once.</summary>
    /// <exception cref="InvalidOperationException">The thumbnail template holds no large thumbnail.</exception>
    protected void CreateThumbnail()
    {
        if (Thumbnail is not null)
        {
            return;
        }

        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailLargePath);
        Thumbnail = template.Instantiate(ThumbnailContainer ?? Transform).GetComponent<CardThumbnailLarge>()
            ?? throw new InvalidOperationException($"The template {AssetPath.CardThumbnailLargePath} holds no large thumbnail.");
        if (Thumbnail.Transform is RectTransform thumbnail && Transform is RectTransform own)
        {
            thumbnail.SizeDelta = own.Rect.Size;
        }
    }

    /// <summary>Shows the slot's card with both panels closed.</summary>
    public void SetCard(TRecord card)
    {
        ArgumentNullException.ThrowIfNull(card);
        Thumbnail?.ApplyValueObject(card.Thumbnail);
        CardExpObject?.SetActive(false);
        LovePointObject?.SetActive(false);
        LevelUpIcon?.SetActive(false);
        IdolLovePointGauge?.SceneObject.SetActive(true);
        IdolLovePointGaugeFrame?.SceneObject.SetActive(true);
        Record = card;
        ShownLevel = card.BeforeLevel;
        ShownLoveLevel = card.BeforeLoveLevel;
        LevelUps = (0, 0);
    }

    /// <summary>Counts the experience gained; calls back when the count has ended, at once for an empty slot.</summary>
    public void ShowExpResult(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Record is not { UserCardId: not 0, Thumbnail: { } thumbnail } card)
        {
            callback();
            return;
        }

        ShowGainedExp(card);
        SetGauge(ExpGauge, ExpGaugeFrame, Math.Clamp(card.BeforeLevelGaugeValue, 0f, 1f));
        CardExpObject?.SetActive(true);
        PlayCardExpAnimation(thumbnail.CardId, card.UserCardId, card.BeforeLevel, card.BeforeLevelExp, card.GainExp, callback);
    }

    /// <summary>Runs the experience step's waiting steps at once, then counts the bond gained; calls back when the count has ended.</summary>
    public void ShowLoveResult(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Record is not { UserCardId: not 0, Thumbnail: { } thumbnail } card)
        {
            callback();
            return;
        }

        // A stopped step may add more (the next level's count does), so the list is walked until it is empty.
        while (_schedulerList.Count > 0)
        {
            var worker = _schedulerList[0];
            _schedulerList.RemoveAt(0);
            if (worker.State != Scheduler.WorkerState.Done)
            {
                Scheduler.StopWithAction(worker);
            }
        }

        _expCount?.Kill();
        LevelUpIcon?.SetActive(false);
        CardExpObject?.SetActive(false);
        Thumbnail?.LevelSetActive(false);
        Thumbnail?.RankSetActive(false);

        ShowLoveLevel(card.BeforeLoveLevel);
        LoveIcon1?.Color = ToColor(card.ThemeColor);
        LoveIcon2?.Color = ToColor(card.ThemeColor);
        SetGauge(IdolLovePointGauge, IdolLovePointGaugeFrame, Math.Clamp(card.BeforeLoveGaugeValue, 0f, 1f));
        LovePointObject?.SetActive(true);
        ShowGainedLove(card);
        ExpGaugeEffect?.SetTrigger(EffectTriggerOff);
        PlayLovePointAnimation(thumbnail.CardId, card.BeforeLoveLevel, card.BeforeLove, card.GainLove, callback);
    }

    /// <summary>Counts <paramref name="gainExp"/> onto <paramref name="exp"/> within one card level, going on at the next level 15 frames after a level-up.</summary>
    public void PlayCardExpAnimation(int cardId, int userCardId, int currentLevel, int exp, int gainExp, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!_expTables.TryGetValue((cardId, userCardId, currentLevel), out var table))
        {
            table = ExpTable(cardId, userCardId, currentLevel);
            _expTables.Add((cardId, userCardId, currentLevel), table);
        }

        var atTop = table.AtTop;
        var from = atTop ? table.Current : exp;
        _expIncrementCue ??= SoundDM.GetCueInfo(SoundEvent.LiveResultCardExpIncrement);
        _expCount ??= new LevelCount(this, isExp: true);
        PlayCount(_expCount, new Count(ExpGauge, ExpGaugeFrame, cardId, userCardId, currentLevel, table.Current, table.Next, atTop, from, gainExp, GetWhiteAlphaBlendColor(GaugeColor, 0.3f), GaugeColor), callback);
    }

    /// <summary>The experience count's twin for the idol's bond; the top bond level has no next threshold.</summary>
    public void PlayLovePointAnimation(int cardId, int currentLevel, int exp, int gainExp, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!_loveTables.TryGetValue((cardId, currentLevel), out var table))
        {
            table = LoveTable(cardId, currentLevel);
            _loveTables.Add((cardId, currentLevel), table);
        }

        var atTop = table.Next == 0;
        var theme = Record is { } record ? ToColor(record.ThemeColor) : GaugeColor;
        var from = atTop ? table.Current : exp;
        _loveIncrementCue ??= SoundDM.GetCueInfo(SoundEvent.LiveResultIdolLoveIncrement);
        _loveCount ??= new LevelCount(this, isExp: false);
        PlayCount(_loveCount, new Count(IdolLovePointGauge, IdolLovePointGaugeFrame, cardId, 0, currentLevel, table.Current, table.Next, atTop, from, gainExp, GetWhiteAlphaBlendColor(theme, 0.3f), theme), callback);
    }

    /// <summary>Sets the slot's local position.</summary>
    public void UpdatePosition(Vector3 position) => SceneObject.Transform.LocalPosition = position;

    /// <summary>The colour moved towards white by <paramref name="alpha"/>, opaque.</summary>
    public static Color GetWhiteAlphaBlendColor(Color baseColor, float alpha) =>
        new(baseColor.R + ((1f - baseColor.R) * alpha), baseColor.G + ((1f - baseColor.G) * alpha), baseColor.B + ((1f - baseColor.B) * alpha), 1f);

    /// <summary>Switches the sparkle to the idol's bond sparkle beside it.</summary>
    public void UpdateReferenceExpGauge()
    {
        if (ExpGaugeEffectParticle is not { } current || Record?.LoveGaugeParticleName is not { } name)
        {
            return;
        }

        if (current.SceneObject.Parent?.FindChild(name)?.GetComponent<ParticleSystem>() is { } target)
        {
            ExpGaugeEffectParticle = target;
        }
        else
        {
            TnLogger.Warn($"target particle object is not found {name}");
        }
    }

    /// <summary>The card's experience thresholds at <paramref name="level"/> and the next, and whether the level is its top.</summary>
    protected abstract (int Current, int Next, bool AtTop) ExpTable(int cardId, int userCardId, int level);

    /// <summary>The bond thresholds at <paramref name="level"/> and the next; a next of 0 at the top bond level.</summary>
    protected abstract (int Current, int Next) LoveTable(int cardId, int level);

    /// <summary>Writes and shows the experience gained.</summary>
    protected abstract void ShowGainedExp(TRecord card);

    /// <summary>Writes and shows the bond gained.</summary>
    protected virtual void ShowGainedLove(TRecord card)
    {
        LovePointText?.Text = card.GainLoveText;
        LovePointText?.SceneObject.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        EaseGauge(ExpGauge, ExpGaugeFrame, _expGaugeDestValue);
        EaseGauge(IdolLovePointGauge, IdolLovePointGaugeFrame, _loveGaugeDestValue);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _expCount?.Kill();
        _loveCount?.Kill();
        _colorTurn?.Kill();
    }

    // A target below the value is the next level's: the gauge starts it empty.
    private static void EaseGauge(Image? gauge, Image? frame, float target)
    {
        if (gauge is null)
        {
            return;
        }

        var value = FillOf(gauge);
        if (target < value)
        {
            value = 0f;
        }

        value += (target - value) * GaugeSmoothnessRatio;
        if (MathF.Abs(target - value) < GaugeSnapDistance)
        {
            value = target;
        }

        if (value != FillOf(gauge))
        {
            SetGauge(gauge, frame, value);
        }
    }

    private static void SetGauge(Image? gauge, Image? frame, float value)
    {
        Fill(gauge, value);
        Fill(frame, value);
    }

    private static float FillOf(Image? image) => image is GaugeImage gauge ? gauge.Value : image?.FillAmount ?? 0f;

    private static void Fill(Image? image, float value)
    {
        if (image is GaugeImage gauge)
        {
            gauge.Value = value;
        }
        else
        {
            image?.FillAmount = value;
        }
    }

    // One level's count: the gauge's target and colours set, then the count's tween over the numbers, which ends
    // either the count (the gauge turning to its full colour) or a level.
    private void PlayCount(LevelCount runner, Count count, Action callback)
    {
        var range = count.Next - count.Current;
        var start = count.AtTop ? count.Current : count.From - count.Current;
        var end = count.AtTop ? count.Current : start + count.Gain;
        var dest = count.AtTop ? 1f : Math.Clamp((float)end / range, 0f, 1f);
        var value = count.AtTop ? 1f : Math.Clamp((float)start / range, 0f, 1f);
        if (runner.IsExp)
        {
            _expGaugeDestValue = dest;
        }
        else
        {
            _loveGaugeDestValue = dest;
        }

        SetGauge(count.Gauge, count.Frame, value);
        count.Gauge?.Color = count.StartColor;
        count.Frame?.Color = GetWhiteAlphaBlendColor(count.StartColor, 0.3f);
        if (count.AtTop || count.Gain == 0)
        {
            callback();
            return;
        }

        var playback = Sound.Instance.Play(runner.IsExp ? _expIncrementCue : _loveIncrementCue);
        runner.Start(count, callback, playback);
    }

    // The tween has counted the level to its end. The experience count stops its own sound only: the other cards
    // still count with theirs.
    private void OnCounted(LevelCount runner, Count count, int exp, int gain, Action callback, uint playback)
    {
        if (runner.IsExp)
        {
            Sound.Instance.Stop(playback, false);
        }

        if (exp != count.Next)
        {
            EndCount(runner, count);
            callback();
        }
        else if (runner.IsExp)
        {
            ExpLevelUp(count, gain, callback);
        }
        else
        {
            LoveLevelUp(count, gain, callback);
        }
    }

    private void ExpLevelUp(Count count, int left, Action callback)
    {
        ShowLevel(count.Level + 1);
        LevelUps = (LevelUps.Exp + 1, LevelUps.Love);
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultCardLevelUp));
        LevelUpGaugeEffect?.SetTrigger(EffectTriggerOff);
        _schedulerList.Add(Scheduler.DelayFrame(() => LevelUpGaugeEffect?.SetTrigger(EffectTriggerOn)));
        LevelUpIcon?.SetActive(false);
        _schedulerList.Add(Scheduler.DelayFrame(LevelUpEffectDelay, () => LevelUpIcon?.SetActive(true)));
        _schedulerList.Add(Scheduler.DelayFrame(GaugeMaxInNextGaugeupFrame, () => PlayCardExpAnimation(count.CardId, count.UserCardId, count.Level + 1, count.Next, left, callback)));
    }

    private void LoveLevelUp(Count count, int left, Action callback)
    {
        var idolTrigger = Record?.IdolName ?? string.Empty;
        ShowLoveLevel(count.Level + 1);
        LevelUps = (LevelUps.Exp, LevelUps.Love + 1);
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultIdolLoveLevelUp));
        LevelUpGaugeEffect?.SetTrigger(EffectTriggerOff);
        LoveUpEffect?.SetTrigger(EffectTriggerOff);
        Scheduler.DelayFrame(() =>
        {
            LevelUpGaugeEffect?.SetTrigger(idolTrigger);
            LoveUpEffect?.SetTrigger(idolTrigger);
        });
        Scheduler.DelayFrame(GaugeMaxInNextGaugeupFrame, () => PlayLovePointAnimation(count.CardId, count.Level + 1, count.Next, left, callback));
    }

    private void EndCount(LevelCount runner, Count count)
    {
        if (!runner.IsExp)
        {
            UpdateReferenceExpGauge();
        }

        (_colorTurn ??= new ColorTurn()).Turn(count.Gauge, count.FullColor, count.Frame, GetWhiteAlphaBlendColor(count.FullColor, 0.3f));
        var filled = FillOf(count.Gauge);
        if (ExpGaugeEffectParticle is { } particle && count.Gauge?.Transform is RectTransform gauge)
        {
            var position = particle.Transform.LocalPosition;
            particle.Transform.LocalPosition = position with { X = (filled - 1f) * gauge.Rect.Width / 2f };
            particle.ShapeScale = particle.ShapeScale with { X = particle.ShapeScale.X * filled };
        }

        ExpGaugeEffect?.SetTrigger(runner.IsExp ? EffectTriggerOn : Record?.IdolName ?? EffectTriggerOn);
    }

    private static Color ToColor(RGBA color) => new(color.R, color.G, color.B, color.A);

    private void ShowLevel(int level)
    {
        ShownLevel = level;
        Thumbnail?.SetLevelText(level);
    }

    private void ShowLoveLevel(int level)
    {
        ShownLoveLevel = level;
        LoveLevelText?.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One level's count: its gauge, card and level, thresholds, start and gain, and its colours.</summary>
    private readonly record struct Count(Image? Gauge, Image? Frame, int CardId, int UserCardId, int Level, int Current, int Next, bool AtTop, int From, int Gain, Color StartColor, Color FullColor);

    /// <summary>The number tween of one gauge, started again in place for each level it counts.</summary>
    /// <remarks>Experience plus the gain left stays the count's start plus its gain all along, and nothing shows the
    /// numbers between, so the tween only times the count: its end hands the level's end and what is left to the card.</remarks>
    private sealed class LevelCount
    {
        private readonly ResultCardViewBase<TRecord> _owner;
        private readonly TweenSingle _tween = new() { Duration = CountDuration };
        private Count _count;
        private Action? _callback;
        private uint _playback;

        public LevelCount(ResultCardViewBase<TRecord> owner, bool isExp)
        {
            _owner = owner;
            IsExp = isExp;
            _tween.OnComplete(OnEnd);
        }

        public bool IsExp { get; }

        /// <summary>Counts, with its sound's <paramref name="playback"/>, from the count's start to its level's end or its gain's, whichever comes first.</summary>
        public void Start(Count count, Action callback, uint playback)
        {
            _tween.Kill();
            (_count, _callback, _playback) = (count, callback, playback);
            _tween.Begin = count.From;
            _tween.Final = Math.Min(count.Next, count.From + count.Gain);
            _tween.Start();
        }

        public void Kill()
        {
            _tween.Kill();
            _callback = null;
        }

        // Read out before the card hears of it: the card may start the next count on this tween.
        private void OnEnd(ITween<float> step)
        {
            var final = (int)_tween.Final;
            var (count, callback) = (_count, _callback!);
            _callback = null;
            _owner.OnCounted(this, count, final, count.From + count.Gain - final, callback, _playback);
        }
    }

    /// <summary>The colour turn of a gauge and its frame, started again in place for each turn.</summary>
    /// <remarks>Both pictures turn over the same time from the same frame on, so one tween of the progress times them,
    /// and each picture's colour is worked out from it as a colour tween of its own would work it out.</remarks>
    private sealed class ColorTurn
    {
        private readonly TweenSingle _tween = new() { Duration = ColorTweenDuration, Begin = 0f, Final = 1f };
        private Turning _gauge;
        private Turning _frame;

        public ColorTurn()
        {
            _tween.OnUpdate(OnStep);
        }

        /// <summary>Turns each picture from its colour to its own target; with neither, stops the running turn only.</summary>
        public void Turn(Image? gauge, Color gaugeTo, Image? frame, Color frameTo)
        {
            _tween.Kill();
            (_gauge, _frame) = (new Turning(gauge, gaugeTo), new Turning(frame, frameTo));
            if (gauge is not null || frame is not null)
            {
                _tween.Start();
            }
        }

        public void Kill() => _tween.Kill();

        private void OnStep(ITween<float> step)
        {
            var progress = step.Value;
            _gauge.Show(progress);
            _frame.Show(progress);
        }
    }

    /// <summary>One picture of a colour turn: its colour at the start and the change to its target.</summary>
    private readonly struct Turning
    {
        private readonly Image? _image;
        private readonly Color _begin;
        private readonly Color _change;

        public Turning(Image? image, Color to)
        {
            _image = image;
            _begin = image?.Color ?? default;
            _change = TweenColor.Difference(_begin, to);
        }

        public void Show(float progress) => _image?.Color = TweenColor.At(_begin, _change, progress);
    }
}
