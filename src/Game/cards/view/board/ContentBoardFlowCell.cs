using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Sulvex.Tween;
using Tolvane.Extends;
using Tolvane.View.Common;
using ContentBoard = Tolvane.DM.ContentBoardDM.ContentBoard;
using ContentGroup = Tolvane.DM.ContentBoardDM.ContentGroup;

namespace Tolvane.View.Card;

/// <summary>
/// One stage of a board in the board's carousel: its picture, the lines to its neighbours, the lock, the rank it waits
/// for, the grey cover of a stage that cannot open yet, the selection glow and the unlock and ability effects.
/// </summary>
/// <remarks>
/// Main thread only. The carousel reuses a cell for any stage: <see cref="UpdateView"/> resets what it shows but leaves
/// a running effect alone. The first stage carries the dialog's start marker, the last its board-switch button.
/// A wait on an effect's animation counts as reached when the effect has no active, enabled animator.
/// </remarks>
public sealed class ContentBoardFlowCell : AsyncImage
{
    /// <summary>The tint of rank icons after a closed stage, and of the switch button while the premium board is closed.</summary>
    public static readonly Color DisableColor = new(178f / 255f, 178f / 255f, 178f / 255f, 1f);

    /// <summary>The seconds the lock takes to fly into the burst.</summary>
    public const float IconMoveTime = 0.15f;

    /// <summary>The grey cover's alpha once faded in.</summary>
    public const float GrayCoverAlpha = 0.77f;

    /// <summary>The sort order of the effects' own layer, above the carousel.</summary>
    public const int EffectSortingOrder = 2;

    /// <summary>The seconds the grey cover takes to fade in.</summary>
    public const float FocusFadeTime = 0.2f;

    private SceneObject? _unlockEffect;
    private SceneObject? _abilityUpEffect;
    private SceneObject? _extensionEffect;
    private SceneObject? _extensionWhiteoutEffect;
    private TweenSingle? _coverTween;
    private SceneObject? _startCell;
    private SceneObject? _switchButton;

    /// <summary>The stage number shown.</summary>
    public int Stage { get; private set; }

    /// <summary>The carousel index shown.</summary>
    public int Index { get; private set; } = -1;

    public SimpleButton? Button { get; set; }

    public SceneObject? PrevLockedLine { get; set; }

    public SceneObject? PrevUnlockedLine { get; set; }

    public SceneObject? PrevExtensionUnlockedLine { get; set; }

    public SceneObject? PrevExtensionLockedLine { get; set; }

    public SceneObject? NextLockedLine { get; set; }

    public SceneObject? NextUnlockedLine { get; set; }

    public SceneObject? NextExtensionUnlockedLine { get; set; }

    public SceneObject? NextExtensionLockedLine { get; set; }

    public SceneObject? SelectedEffect { get; set; }

    /// <summary>Where the effects are made; it draws on its own layer.</summary>
    public SceneObject? EffectContainer { get; set; }

    public SceneObjectTemplate? UnlockEffectPrefab { get; set; }

    public SceneObjectTemplate? AbilityUpEffectPrefab { get; set; }

    public SceneObjectTemplate? ExtensionEffectPrefab { get; set; }

    public SceneObjectTemplate? ExtensionWhiteoutEffectPrefab { get; set; }

    public SceneObject? LockImage { get; set; }

    public Label? RequiredRank { get; set; }

    public Engine.UI.Graphic? GrayCover { get; set; }

    public Engine.UI.Graphic? AnotherSuitIcon { get; set; }

    public Engine.UI.Graphic? SignIcon { get; set; }

    public Engine.UI.Graphic? CommentIcon { get; set; }

    public SceneObject? StartCellContainer { get; set; }

    public SceneObject? SwitchButtonContainer { get; set; }

    /// <summary>The burst of an unlock, made with the cell.</summary>
    public SceneObject? UnlockEffect => _unlockEffect;

    /// <summary>The effect of an ability raised, made with the cell.</summary>
    public SceneObject? AbilityUpEffect => _abilityUpEffect;

    /// <summary>The reveal of a stage the board has gained, made with the cell.</summary>
    public SceneObject? ExtensionEffect => _extensionEffect;

    /// <summary>The white a gained stage waits under until its reveal.</summary>
    public SceneObject? ExtensionWhiteoutEffect => _extensionWhiteoutEffect;

    /// <summary>Whether an animation wait of the effect has reached the normalised time; an effect without a running animator has.</summary>
    public static bool HasReached(SceneObject? effect, float normalizedTime) =>
        effect?.GetComponentInChildren<Animator>() is not { Enabled: true } animator || !animator.SceneObject.ActiveInHierarchy
        || animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= normalizedTime;

    /// <summary>Draws the stage at the index of the board: lines, lock, rank, icons and cover, then loads its picture.</summary>
    public void UpdateView(int index, ContentBoard contentBoard)
    {
        ArgumentNullException.ThrowIfNull(contentBoard);
        var groups = contentBoard.ContentGroups;
        var group = groups[index];
        Index = index;
        Stage = group.Stage;
        var previous = index > 0 ? groups[index - 1] : null;
        var next = index < groups.Count - 1 ? groups[index + 1] : null;
        var unlocked = group.UnlockStatus == ContentBoardUnlockStatus.Unlocked;
        var previousUnlocked = previous?.UnlockStatus == ContentBoardUnlockStatus.Unlocked;
        var additional = IsAdditional(group);
        PrevUnlockedLine?.SetActive(previous is not null && !additional && previousUnlocked);
        PrevLockedLine?.SetActive(previous is not null && !additional && !previousUnlocked);
        PrevExtensionUnlockedLine?.SetActive(previous is not null && additional && previousUnlocked);
        PrevExtensionLockedLine?.SetActive(previous is not null && additional && !previousUnlocked);
        NextUnlockedLine?.SetActive(next is not null && !IsAdditional(next) && unlocked);
        NextLockedLine?.SetActive(next is not null && !IsAdditional(next) && !unlocked);
        NextExtensionUnlockedLine?.SetActive(next is not null && IsAdditional(next) && unlocked);
        NextExtensionLockedLine?.SetActive(next is not null && IsAdditional(next) && !unlocked);
        if (EffectContainer?.GetComponent<Engine.UI.Canvas>() is { } layer)
        {
            layer.OverrideSorting = true;
            layer.SortingOrder = EffectSortingOrder;
        }

        SelectedEffect?.SetActive(false);
        LockImage?.SetActive(!unlocked && !group.IsRankUnreached);
        RequiredRank?.SceneObject.SetActive(group.IsRankUnreached);
        if (group.IsRankUnreached)
        {
            RequiredRank?.Text = group.CardRank.ToString(CultureInfo.InvariantCulture);
            var open = previous is null || previousUnlocked;
            var tint = open ? Color.White : DisableColor;
            ShowRankIcon(AnotherSuitIcon, group.HasAnotherSuitRank, tint);
            ShowRankIcon(SignIcon, group.HasSignRank, tint);
            ShowRankIcon(CommentIcon, group.HasCommentRank, tint);
            ShowGrayCover(!open);
        }
        else
        {
            ShowRankIcon(AnotherSuitIcon, false, Color.White);
            ShowRankIcon(SignIcon, false, Color.White);
            ShowRankIcon(CommentIcon, false, Color.White);
            ShowGrayCover(!group.Requirement.HasEnoughItems);
        }

        LoadImage(group.FlowImage);
    }

    /// <summary>The first stage takes the start marker; another cell hides it only while it still sits in its own holder.</summary>
    public void UpdateStartCell(SceneObject? startCell) => Lend(startCell, Index == 0, StartCellContainer, ref _startCell);

    /// <summary>The last stage takes the board-switch button, tinted grey while the premium board is closed.</summary>
    public void UpdateSwitchPremiumBoardButton(SceneObject? switchButton, ContentBoard contentBoard)
    {
        ArgumentNullException.ThrowIfNull(contentBoard);
        var last = Index + 1 == contentBoard.ContentGroups.Count;
        Lend(switchButton, last, SwitchButtonContainer, ref _switchButton);
        if (last && switchButton?.GetComponent<Engine.UI.Image>() is { } image)
        {
            image.Color = contentBoard.IsUnlockedAnother ? Color.White : DisableColor;
        }
    }

    public void ShowSelectedEffect(bool show) => SelectedEffect?.SetActive(show);

    /// <summary>Shows or hides the lock together with the unlock burst.</summary>
    public void SetActiveUnlockEffect(bool active)
    {
        LockImage?.SetActive(active);
        _unlockEffect?.SetActive(active);
    }

    /// <summary>Fades the grey cover in to its alpha.</summary>
    public void FadeInGrayCover()
    {
        if (GrayCover is not { } cover)
        {
            return;
        }

        cover.SceneObject.SetActive(true);
        _coverTween?.Kill();
        var tween = new TweenSingle { Begin = cover.Color.A, Final = GrayCoverAlpha, Duration = FocusFadeTime };
        tween.OnUpdate(step => cover.Color = cover.Color with { A = step.Value });
        _coverTween = tween;
        tween.Start();
    }

    /// <summary>A gained stage waiting for its reveal: all white, without its button, lock or rank icons.</summary>
    public void PlayExtensionWhiteoutEffect()
    {
        _extensionWhiteoutEffect?.SetActive(true);
        Button?.SceneObject.SetActive(false);
        LockImage?.SetActive(false);
        ShowRankIcon(AnotherSuitIcon, false, AnotherSuitIcon?.Color ?? Color.White);
        ShowRankIcon(SignIcon, false, SignIcon?.Color ?? Color.White);
        ShowRankIcon(CommentIcon, false, CommentIcon?.Color ?? Color.White);
        if (GrayCover is { } cover)
        {
            cover.Color = cover.Color with { A = 0f };
        }
    }

    /// <summary>Ends the reveal at once: the stage as it is, without effect or white.</summary>
    public void StopExtensionEffect(ContentGroup contentGroup)
    {
        ArgumentNullException.ThrowIfNull(contentGroup);
        _extensionEffect?.SetActive(false);
        RestoreAfterExtension(contentGroup);
    }

    /// <summary>The reveal of a gained stage: after the delay the effect plays, the stage shows through it, and the callback runs at its end.</summary>
    public IEnumerator PlayExtensionEffect(Action? callback, float delayTime, ContentGroup contentGroup)
    {
        ArgumentNullException.ThrowIfNull(contentGroup);
        yield return new WaitForSeconds(delayTime);
        _extensionEffect?.SetActive(true);
        Sound.Instance.Play(ContentBoardDM.ExtensionEffectSoundCueInfo);
        yield return null;
        yield return new WaitUntil(() => HasReached(_extensionEffect, 0.3f));
        RestoreAfterExtension(contentGroup);
        yield return new WaitUntil(() => HasReached(_extensionEffect, 1.5f));
        _extensionEffect?.SetActive(false);
        callback?.Invoke();
    }

    /// <summary>The unlock: after the delay the lock flies into the burst, the cover goes, then each ability raised plays; the callback last.</summary>
    public IEnumerator PlayUnlockEffect(ContentGroup contentGroup, Action? callback, float delayTime)
    {
        ArgumentNullException.ThrowIfNull(contentGroup);
        yield return new WaitForSeconds(delayTime);
        if (LockImage is { } lockImage && EffectContainer is { } target)
        {
            var from = lockImage.Transform.Position;
            var start = Time.TimeSinceSceneLoad;
            float fraction;
            do
            {
                fraction = Math.Clamp((float)(Time.TimeSinceSceneLoad - start) / IconMoveTime, 0f, 1f);
                lockImage.Transform.Position = Vector3.Lerp(from, target.Transform.Position, fraction);
                yield return null;
            }
            while (fraction < 1f);
        }

        _unlockEffect?.SetActive(true);
        LockImage?.SetActive(false);
        Sound.Instance.Play(ContentBoardDM.UnlockEffectSoundCueInfo);
        yield return new WaitForSeconds(1f);
        ShowGrayCover(false);
        yield return new WaitUntil(() => HasReached(_unlockEffect, 1f));
        _unlockEffect?.SetActive(false);
        yield return PlayAbilityUpEffects(contentGroup, callback);
    }

    /// <summary>The unlock of a stage whose burst was skipped: the cover and burst go at once, the abilities raised still play.</summary>
    public IEnumerator PlayUnlockEffectFromAbilityUp(ContentGroup contentGroup, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(contentGroup);
        ShowGrayCover(false);
        _unlockEffect?.SetActive(false);
        return PlayAbilityUpEffects(contentGroup, callback);
    }

    /// <summary>One sound and one trigger per ability raised, each to half its animation, then the effect to its end.</summary>
    public IEnumerator PlayAbilityUpEffect(ContentBoardDM.AbilityContent abilityContent)
    {
        ArgumentNullException.ThrowIfNull(abilityContent);
        _abilityUpEffect?.SetActive(true);
        foreach (var trigger in abilityContent.AbilityEffectTriggers)
        {
            Sound.Instance.Play(ContentBoardDM.AbilityUpEffectSoundCueInfo);
            yield return null;
            _abilityUpEffect?.GetComponentInChildren<Animator>()?.SetTrigger(trigger);
            yield return null;
            yield return new WaitUntil(() => HasReached(_abilityUpEffect, 0.5f));
        }

        yield return new WaitUntil(() => HasReached(_abilityUpEffect, 1f));
        _abilityUpEffect?.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _unlockEffect = MakeEffect(UnlockEffectPrefab);
        _abilityUpEffect = MakeEffect(AbilityUpEffectPrefab);
        _extensionEffect = MakeEffect(ExtensionEffectPrefab);
        _extensionWhiteoutEffect = MakeEffect(ExtensionWhiteoutEffectPrefab);
        Button?.AddEvent(InputEventType.OnClick, () =>
            Sound.Instance.Play(SoundDM.GetCueInfo(GrayCover is { SceneObject.ActiveSelf: true } ? SoundEvent.CommonIdolCardCannotSelect : SoundEvent.CommonDecision)));
        base.OnAwake();
    }

    /// <inheritdoc/>
    /// <remarks>The stage takes its picture's size; the lock sits near its lower right corner and the glow spans it.</remarks>
    protected override void LoadSuccess(Action? success, Texture2D[] texs)
    {
        ArgumentNullException.ThrowIfNull(texs);
        base.LoadSuccess(success, texs);
        if (texs.Length == 0)
        {
            return;
        }

        var size = new Vector2(texs[0].Width, texs[0].Height);
        if (Image?.SceneObject.Transform is RectTransform imageRect)
        {
            imageRect.SizeDelta = size;
        }

        if (Button?.SceneObject.Transform is RectTransform buttonRect)
        {
            buttonRect.SizeDelta = size;
        }

        LockImage?.Transform.LocalPosition = new Vector3((size.X / 2f) - 4f, 7f - (size.Y / 2f), 0f);
        SelectedEffect?.Transform.LocalScale = new Vector3(size.X / 70f, 1f, 1f);
    }

    private static bool IsAdditional(ContentGroup group) => group.AdditionalStage >= 1;

    private static void ShowRankIcon(Engine.UI.Graphic? icon, bool shown, Color tint)
    {
        if (icon is null)
        {
            return;
        }

        icon.SceneObject.SetActive(shown);
        icon.Color = tint;
    }

    private static void Lend(SceneObject? shared, bool takes, SceneObject? holder, ref SceneObject? held)
    {
        if (shared is null)
        {
            return;
        }

        if (takes)
        {
            held = shared;
            if (holder is not null)
            {
                shared.Transform.SetParent(holder.Transform, false);
            }

            shared.SetActive(true);
            return;
        }

        if (held == shared && holder is not null && shared.Transform.Parent == holder.Transform)
        {
            shared.SetActive(false);
        }

        held = null;
    }

    private IEnumerator PlayAbilityUpEffects(ContentGroup contentGroup, Action? callback)
    {
        foreach (var content in contentGroup.Contents.OfType<ContentBoardDM.AbilityContent>())
        {
            yield return PlayAbilityUpEffect(content);
        }

        callback?.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _coverTween?.Kill();
        base.OnFinish();
    }

    private void RestoreAfterExtension(ContentGroup group)
    {
        _extensionWhiteoutEffect?.SetActive(false);
        Button?.SceneObject.SetActive(true);
        LockImage?.SetActive(!group.IsRankUnreached);
        ShowRankIcon(AnotherSuitIcon, group.IsRankUnreached && group.HasAnotherSuitRank, AnotherSuitIcon?.Color ?? Color.White);
        ShowRankIcon(SignIcon, group.IsRankUnreached && group.HasSignRank, SignIcon?.Color ?? Color.White);
        ShowRankIcon(CommentIcon, group.IsRankUnreached && group.HasCommentRank, CommentIcon?.Color ?? Color.White);
    }

    private void ShowGrayCover(bool shown)
    {
        if (GrayCover is { } cover)
        {
            cover.SceneObject.SetActive(shown);
            cover.Color = cover.Color with { A = GrayCoverAlpha };
        }
    }

    private SceneObject? MakeEffect(SceneObjectTemplate? prefab)
    {
        if (prefab is null || EffectContainer is null)
        {
            return null;
        }

        var effect = prefab.Instantiate(EffectContainer.Transform);
        effect.SetActive(false);
        return effect;
    }
}
