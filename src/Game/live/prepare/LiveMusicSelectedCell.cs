using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Routines;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Graphic;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.View.LivePrepare;

/// <summary>
/// The enlarged focus cell of the song list: the song's marks, its limitation lines, a grey tint while locked, and the
/// unlock-with-item effect; its content shows only while it is nearly full height.
/// </summary>
/// <remarks>Main thread only. The limitation lines refresh every <see cref="SchedulerInterval"/> seconds for as long as the cell lives.</remarks>
public class LiveMusicSelectedCell : LiveMusicCellView
{
    public const float SchedulerInterval = 1.0f;

    /// <summary>The fraction of the full height above which the content shows.</summary>
    public const float ActiveThreshold = 0.9f;

    private const float EffectGreyOutSeconds = 0.8f;

    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1f);

    private LiveLimitCell[] _limitCells = [];
    private HiddenGraphics? _hiddenContent;
    private IScheduleWorker? _scheduler;
    private Animator? _unlockWithItemEffectAnimator;
    private SceneObject? _unlockWithItemEffect;

    public LiveSelectDM.UserLive? Music { get; private set; }

    /// <summary>Everything hidden while the cell is shrunk: its graphics, as they stand when the cell first updates with it, are neither drawn nor hit.</summary>
    public Transform? CellContent { get; set; }

    public SceneObject? LimitContent { get; set; }

    public GraphicGroup? GraphicGroup { get; set; }

    public SceneObject? EffectContainer { get; set; }

    /// <summary>The unlock effect's template, made inside <see cref="EffectContainer"/> when the cell is created.</summary>
    public SceneObjectTemplate? UnlockWithItemEffectTemplate { get; set; }

    /// <summary>The full height the screen gave.</summary>
    public float DefaultHeight { get; private set; }

    /// <summary>Whether the unlock effect plays now.</summary>
    public bool IsPlayingUnlockEffect => _unlockWithItemEffectAnimator is not null;

    public virtual void Setup(int index, LiveSelectDM.UserLive? music, float height, Action<int>? onClick, LiveDifficulty difficulty)
    {
        DefaultHeight = height;
        Music = music;
        SetMarks(music);
        if (music is not null)
        {
            SetLock(!IsUnlock(music));
            SetupLockIconImage(music);
            UpdateLimitation();
            SetPointUp(music, null);
            if (IsUnlock(music))
            {
                GraphicGroup?.ResetColor();
            }
            else
            {
                GraphicGroup?.SetColorMultiply(LockedTint);
            }
        }
        else
        {
            SetLock(true);
            SetPointUp(null, null);
            GraphicGroup?.ResetColor();
        }

        Bind(index, music, onClick);
        if (FullComboBadge is not null && PerfectComboBadge is not null)
        {
            SetBadges(music, difficulty);
        }
    }

    /// <summary>Plays the unlock effect under the guarded overlay, then runs <paramref name="complete"/>; without an effect at once.</summary>
    public virtual void PlayUnlockWithItemEffect(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        if (_unlockWithItemEffect is null)
        {
            complete();
            return;
        }

        StartRoutine(UnlockWithItemEffect(_unlockWithItemEffect, complete));
    }

    /// <summary>Shows the song's limitation lines, one per cell; surplus cells hide, surplus lines are dropped.</summary>
    public void UpdateLimitation()
    {
        if (Music is not { } music)
        {
            LimitContent?.SetActive(false);
            return;
        }

        var lines = GetUserLiveLimitation(music);
        LimitContent?.SetActive(lines.Length > 0);
        for (var i = 0; i < _limitCells.Length; i++)
        {
            var shown = i < lines.Length;
            _limitCells[i].SetActive(shown);
            if (shown)
            {
                _limitCells[i].Setup(lines[i] ?? string.Empty);
            }
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _limitCells = LimitContent is { } content ? [.. content.GetComponentsInChildren<LiveLimitCell>(includeInactive: true)] : [];
        _scheduler ??= Scheduler.Schedule(SchedulerInterval, UpdateLimitation, Scheduler.WorkerLifeTime.SceneScope);
        if (EffectContainer is { } container && UnlockWithItemEffectTemplate is { } template)
        {
            _unlockWithItemEffect = template.Instantiate(container.Transform);
            _unlockWithItemEffect.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        var open = Transform is RectTransform rect && rect.Rect.Height > DefaultHeight * ActiveThreshold;
        HiddenContent()?.SetHidden(!open);
        if (_unlockWithItemEffectAnimator is null)
        {
            // A lock inside the content hides with it, so only a lock outside needs its own scale to follow the height.
            var isLockInContent = LockIcon is { } lockIcon && CellContent is { } content && IsWithin(lockIcon.SceneObject, content.SceneObject);
            SetLock((open || isLockInContent) && Music is { } music && !IsUnlock(music));
        }
    }

    protected override void OnFinish() => Scheduler.Stop(_scheduler);

    // The content's graphics, gathered when the cell first meets the content; another content shows the last one again.
    private HiddenGraphics? HiddenContent()
    {
        if (!ReferenceEquals(_hiddenContent?.Root, CellContent))
        {
            _hiddenContent?.SetHidden(false);
            _hiddenContent = CellContent is { } content ? new HiddenGraphics(content) : null;
        }

        return _hiddenContent;
    }

    private static bool IsWithin(SceneObject node, SceneObject root)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }

    private IEnumerator UnlockWithItemEffect(SceneObject effect, Action complete)
    {
        Loading.Show(Loading.LoadingType.Guarded);
        _unlockWithItemEffectAnimator = effect.GetComponent<Animator>();
        effect.SetActive(true);
        Tolvane.Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveUnlockWithItemEffect));
        SetLock(false);
        yield return new WaitForSeconds(EffectGreyOutSeconds);
        GraphicGroup?.ResetColor();
        while (_unlockWithItemEffectAnimator is { } animator && animator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 1f)
        {
            yield return null;
        }

        effect.SetActive(false);
        _unlockWithItemEffectAnimator = null;
        NewIcon?.SetActive(true);
        Loading.Hide(Loading.LoadingType.Guarded);
        complete();
    }
}
