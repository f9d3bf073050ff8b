using System.Globalization;
using Engine;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Tolvane.View.Gacha;

public sealed partial class GachaTop
{
    /// <summary>Seconds a counter stays before it fades out for the next.</summary>
    public const float CounterSwapDelay = 2.5f;

    /// <summary>Seconds of one fade-out and one fade-in together.</summary>
    public const float CounterFadeTime = 1.0f;

    /// <summary>Stamps in each of the two rows of the bonus counter.</summary>
    public const int BonusPointsPerRow = 5;

    private readonly List<CanvasGroup> _counterList = [];
    private readonly List<SimpleToggle> _topBonusPoints = [];
    private readonly List<SimpleToggle> _bottomBonusPoints = [];
    private int _frontIndex;
    private TweenSingle? _counterFadeInTween;
    private TweenSingle? _counterFadeOutTween;
    private IScheduleWorker? _counterScheduler;

    public SceneObject? CounterBase { get; set; }

    public SceneObject? BonusCount { get; set; }

    public RawImage? BonusCaptionImage { get; set; }

    public SceneObject? BonusCountTopContainer { get; set; }

    public SceneObject? BonusCountBottomContainer { get; set; }

    /// <summary>The inactive stamp the two rows are made of.</summary>
    public SimpleToggle? BonusPointTemplate { get; set; }

    public SceneObject? BailoutShopObject { get; set; }

    public SceneObject? FormerHalfTicketObject { get; set; }

    public SceneObject? LatterHalfTicketObject { get; set; }

    public SceneObject? ReserveTicketObject { get; set; }

    public Label? BailoutTicketCount { get; set; }

    public SceneObject? RarityGuaranteeGageObject { get; set; }

    public Label? RarityGuaranteeText { get; set; }

    public GaugeImage? RarityGuaranteeGage { get; set; }

    public Label? RarityGuaranteeGageText { get; set; }

    /// <summary>The counters of the group shown, in the order bonus, bailout, guarantee.</summary>
    public IReadOnlyList<CanvasGroup> Counters => _counterList;

    /// <summary>The counter in front.</summary>
    public int FrontIndex => _frontIndex;

    /// <summary>The bonus stamps, the top row's five first; none before the first bonus group.</summary>
    public IEnumerable<SimpleToggle> BonusPoints => _topBonusPoints.Concat(_bottomBonusPoints);

    /// <summary>The share of the guarantee gauge; a gauge of no length is empty rather than undefined.</summary>
    public static float GuaranteeGaugeValue(int point, int pointMax) => pointMax > 0 ? (float)point / pointMax : 0f;

    // The counters of the group: each hidden at first but the front one, which the rotation shows.
    private void SetCounters(GachaGroup group)
    {
        _counterList.Clear();
        BonusCount?.SetActive(group.IsBonus);
        if (group.IsBonus && BonusCount is { } bonus)
        {
            AddCounter(bonus);
            SetBonusPoints(group.BonusCount);
        }

        BailoutShopObject?.SetActive(group.IsBailout);
        if (group.IsBailout && BailoutShopObject is { } bailout)
        {
            AddCounter(bailout);
            FormerHalfTicketObject?.SetActive(group.BailoutTicketType == BailoutShopProductCategory.FormerHalf);
            LatterHalfTicketObject?.SetActive(group.BailoutTicketType == BailoutShopProductCategory.LatterHalf);
            ReserveTicketObject?.SetActive(group.BailoutTicketType == BailoutShopProductCategory.Reserve);
            ShowBailoutCount(group);
        }

        // After the counters were built, so a closed exchange keeps its place in the rotation; only a shown counter asks
        // the feature's row, as any other group has hidden it already.
        if (group.IsBailout && !GachaTopDM.IsOpenBailout)
        {
            BailoutShopObject?.SetActive(false);
        }

        RarityGuaranteeGageObject?.SetActive(group.IsGuarantee);
        if (group.IsGuarantee && RarityGuaranteeGageObject is { } guarantee)
        {
            AddCounter(guarantee);
            RarityGuaranteeText?.Text = GachaTopDM.GetGachaGuaranteeText();
            RarityGuaranteeGageText?.Text = GachaTopDM.GetGachaGuaranteeGaugeText(group.GuaranteePoint, group.GuaranteePointMax);
            RarityGuaranteeGage?.Value = GuaranteeGaugeValue(group.GuaranteePoint, group.GuaranteePointMax);
        }

        InitCounterFade();
    }

    private void ShowBailoutCount(GachaGroup group) =>
        BailoutTicketCount?.Text = Math.Min(GachaTopDM.GetBailoutTicketCount(group), MConstant.DisplayMaxBailoutTicket).ToString(CultureInfo.InvariantCulture);

    private void AddCounter(SceneObject counter)
    {
        var canvasGroup = counter.GetComponent<CanvasGroup>() ?? counter.AddComponent<CanvasGroup>();
        ShowCounter(canvasGroup, 0f);
        _counterList.Add(canvasGroup);
    }

    // The counters share one frame: only one not faded out catches taps, so the bailout counter's button is not covered by a hidden counter.
    private static void ShowCounter(CanvasGroup counter, float alpha)
    {
        counter.Alpha = alpha;
        counter.BlocksRaycasts = alpha > 0f;
    }

    private void SetBonusPoints(int count)
    {
        if (_topBonusPoints.Count == 0 && _bottomBonusPoints.Count == 0 && BonusPointTemplate is { } template
            && BonusCountTopContainer is { } top && BonusCountBottomContainer is { } bottom)
        {
            for (var k = 0; k < BonusPointsPerRow; k++)
            {
                _topBonusPoints.Add(Stamp(template, top));
                _bottomBonusPoints.Add(Stamp(template, bottom));
            }
        }

        for (var k = 0; k < _topBonusPoints.Count; k++)
        {
            _topBonusPoints[k].IsOn = k < count;
        }

        for (var k = 0; k < _bottomBonusPoints.Count; k++)
        {
            _bottomBonusPoints[k].IsOn = k + BonusPointsPerRow < count;
        }
    }

    private static SimpleToggle Stamp(SimpleToggle template, SceneObject container)
    {
        var stamp = SceneObject.Instantiate(template.SceneObject, container).GetComponent<SimpleToggle>()!;
        stamp.SceneObject.SetActive(true);
        return stamp;
    }

    // Two or more counters take turns: each fades out after a rest and the next fades in, in step with the period label's swaps while it shows.
    private void InitCounterFade()
    {
        _frontIndex = 0;
        StopCounterFade();
        if (_counterList.Count >= 2)
        {
            PeriodLabel?.OnTextSwap += OnPeriodTextSwap;
            _counterFadeInTween = CounterFade(0f, 1f);
            _counterFadeOutTween = CounterFade(1f, 0f);
            var fadeIn = _counterFadeInTween;
            _counterFadeOutTween.OnComplete(_ =>
            {
                _frontIndex = (_frontIndex + 1) % _counterList.Count;
                fadeIn.Start();
            });
            fadeIn.OnComplete(_ =>
            {
                if (PeriodLabel is not { SceneObject.ActiveInHierarchy: true })
                {
                    SetCounterFade();
                }
            });
            _counterScheduler = Scheduler.DelaySeconds(CounterFadeTime * 0.5f, SetCounterFade);
        }

        CounterBase?.SetActive(_counterList.Count > 0);
        if (_counterList.Count > 0)
        {
            ShowCounter(_counterList[_frontIndex], 1f);
        }
    }

    private TweenSingle CounterFade(float from, float to)
    {
        var tween = new TweenSingle { Begin = from, Final = to, Duration = CounterFadeTime * 0.5f, MotionType = Sulvex.Tween.MotionType.Linear };
        tween.OnUpdate(step => ShowCounter(_counterList[_frontIndex], step.Value));
        return tween;
    }

    private void OnPeriodTextSwap(int index) => SetCounterFade();

    private void SetCounterFade()
    {
        Scheduler.Stop(_counterScheduler);
        _counterScheduler = null;
        if (_counterFadeOutTween is not { } fadeOut)
        {
            InitCounterFade();
            return;
        }

        _counterScheduler = Scheduler.DelaySeconds(CounterSwapDelay, fadeOut.Start);
    }

    // Ends a rotation and its pending start; the counters keep the alpha they had.
    private void StopCounterFade()
    {
        Scheduler.Stop(_counterScheduler);
        _counterScheduler = null;
        if (_counterFadeInTween is null && _counterFadeOutTween is null)
        {
            return;
        }

        _counterFadeInTween?.Kill();
        _counterFadeOutTween?.Kill();
        _counterFadeInTween = null;
        _counterFadeOutTween = null;
        PeriodLabel?.OnTextSwap -= OnPeriodTextSwap;
    }
}
