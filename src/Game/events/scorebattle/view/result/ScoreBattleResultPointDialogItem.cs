using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using Tolvane.View.LiveResult;

namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>
/// The battle points of the live just won: the bonus lines list up, the points count up through the rank bands with
/// a rank-up effect for each rank passed, and a last tap closes it. A tap skips the list-up, the next one the
/// count-ups; the back key and the taps during the rank-ups do nothing until the end.
/// </summary>
/// <remarks>Main thread only. A skipped run ends on the same values as a full one.</remarks>
public sealed class ScoreBattleResultPointDialogItem : FullScreenDialogItemBase
{
    public const string ValueObjectKey = "ValueObjectKey";

    private readonly List<Texture2D?> _rankTextures = [];
    private readonly List<ScoreBattleResultPointCountUpAnimation> _countUps = [];
    private Action? _tapAction;

    public LiveInfo? LiveInfoPanel { get; set; }

    public Label? RewardPointLabel { get; set; }

    public ScoreValue? RewardPointValue { get; set; }

    public Label? TotalPointLabel { get; set; }

    public ScoreValue? TotalPointValue { get; set; }

    public Label? ToNextRankText { get; set; }

    public RawImage? RankImage { get; set; }

    /// <summary>Where the bonus lines are put, the list's scrolled content.</summary>
    public RectTransform? CellContainer { get; set; }

    public ScrollRect? CellListView { get; set; }

    public SceneObject? CellTemplate { get; set; }

    public SimpleButton? TapScreenButton { get; set; }

    public SceneObjectTemplate? TapScreenAnimatorObj { get; set; }

    public Transform? TapScreenAnimatorParent { get; set; }

    /// <summary>The list's touch area, which takes drags only when the list scrolls.</summary>
    public Image? ScrollAreaImage { get; set; }

    public Animator? TapScreenAnimator { get; private set; }

    public ScoreBattleResultPointDialogInfo? Info { get; private set; }

    public ScoreBattleResultPointListUpAnimation? ListUpAnimation { get; private set; }

    public IReadOnlyList<ScoreBattleResultPointCountUpAnimation> CountUpAnimations => _countUps;

    /// <summary>The rank shown: its place among the loaded rank pictures.</summary>
    public int RankTextureIndex { get; private set; }

    /// <summary>Whether the effects have ended and a tap closes the dialog.</summary>
    public bool IsFinished { get; private set; }

    /// <inheritdoc/>
    public override bool HasBackButton => false;

    /// <inheritdoc/>
    public override string Title => Info?.RewardPointDialogTitle ?? string.Empty;

    public static IMemory CreateParameter(ScoreBattleResultPointDialogInfo info)
    {
        var bag = new Memory();
        bag.Set(ValueObjectKey, info);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        BackKeyDisabled = true;
        var info = Info = parameter?.Get<ScoreBattleResultPointDialogInfo?>(ValueObjectKey)
            ?? throw new InvalidOperationException($"The battle points need their record under \"{ValueObjectKey}\".");
        LiveInfoPanel?.Setup(info.LiveId, info.Difficulty);
        RewardPointLabel?.Text = info.RewardPointLabelText;
        TotalPointLabel?.Text = info.TotalPointLabelText;
        RewardPointValue?.UpdateValue(0);
        TotalPointValue?.UpdateValue(info.PrevTotalPoint);
        ToNextRankText?.Text = string.Format(System.Globalization.CultureInfo.CurrentCulture, info.ToNextRankTextTemplate, info.PrevNeccessaryRankPoint);
        ListUpAnimation = new ScoreBattleResultPointListUpAnimation(this, CellTemplate, CellContainer, CellListView, info.PointInfo);
        _countUps.Clear();
        foreach (var countUp in info.CountUpInfo)
        {
            _countUps.Add(new ScoreBattleResultPointCountUpAnimation(this, RewardPointValue, TotalPointValue, ToNextRankText, info.ToNextRankTextTemplate, countUp));
        }

        if (TapScreenAnimatorObj is { } prompt)
        {
            TapScreenAnimator = prompt.Instantiate(TapScreenAnimatorParent).GetComponent<Animator>();
        }

        CellListView?.Vertical = false;
        ScrollAreaImage?.RaycastTarget = false;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        if (Info is not { } info)
        {
            return null;
        }

        _rankTextures.Clear();
        _rankTextures.AddRange(new Texture2D?[info.RankImagePathArray.Length]);
        var loads = info.RankImagePathArray.Select((path, i) => AssetLoader.LoadAsync<Texture2D>(path, texture =>
        {
            _rankTextures[i] = texture;
            if (i == 0)
            {
                RankImage?.Texture = texture;
            }
        }));
        return new MixedAsyncOperation([.. loads, .. _countUps.Select(static countUp => countUp.RankUpAnimation?.LoadAssets())]);
    }

    /// <inheritdoc/>
    public override void OnOpen() => Runner.Run(PlayEffects());

    /// <summary>The screen's tap: skips what plays now, or closes at the end.</summary>
    public void OnClickTapScreen() => _tapAction?.Invoke();

    /// <inheritdoc/>
    protected override void OnAwake() => TapScreenButton?.AddEvent(InputEventType.OnClick, OnClickTapScreen);

    private IEnumerator<ICompleter?> PlayEffects()
    {
        if (ListUpAnimation is { } listUp)
        {
            _tapAction = listUp.SkipAnimation;
            yield return listUp.PlayShowAnimation();
        }

        _tapAction = SkipCountUps;
        foreach (var countUp in _countUps)
        {
            yield return countUp.PlayShowAnimation();
        }

        _tapAction = null;
        for (var i = 0; i < _countUps.Count; i++)
        {
            if (_countUps[i].RankUpAnimation is not { } rankUp)
            {
                continue;
            }

            yield return rankUp.PlayShowAnimation();
            RankTextureIndex = Math.Min(i + 1, Math.Max(_rankTextures.Count - 1, 0));
            RankImage?.Texture = _rankTextures.ElementAtOrDefault(RankTextureIndex);
        }

        Finish();
    }

    private void SkipCountUps()
    {
        foreach (var countUp in _countUps)
        {
            countUp.SkipAnimation();
        }
    }

    private void Finish()
    {
        IsFinished = true;
        _tapAction = () => DialogBase.Close(false);
        BackKeyDisabled = false;
        var scrolls = CellListView?.Viewport is { } viewport && CellContainer is { } container && viewport.Rect.Height <= container.Rect.Height;
        CellListView?.Vertical = scrolls;
        ScrollAreaImage?.RaycastTarget = scrolls;
        TapScreenAnimator?.SetTrigger(EffectDialog.TapScreenTrigger);
    }
}
