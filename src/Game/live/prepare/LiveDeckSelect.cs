using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Settings;
using static Tolvane.DM.LiveSelectDM;
using LiveSupporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Tolvane.View.LivePrepare;

/// <summary>
/// The deck step before a live: the carousel of the recommended deck and the user's decks, the centre skills of the
/// deck and the supporter, the live points to spend, auto play, and the start that fades into the live.
/// </summary>
/// <remarks>Main thread only. Event deck selects derive from it and override its virtual operations.</remarks>
public class LiveDeckSelect : SubSceneBase
{
    public const string LiveIdentiferParamKey = "LiveIdentiferParamKey";

    public const string LiveSupporterParamKey = "LiveSupporterParamKey";

    public const string DeckIndexKey = "DeckIndex";

    public const string LivePointIndexKey = "LivePointIndex";

    public const string IsAutoModeKey = "IsAutoMode";

    public const string IsLoopModeKey = "IsLoopMode";

    /// <summary>How long after a deck change its voice waits, in milliseconds.</summary>
    public const int DeckVoicePlayDelayTime = 750;

    private EntryPoint? _entryPointBase;
    private List<Deck> _decks = [];
    private List<LiveDeckSelectDM.LiveDeckSelectDetail> _details = [];
    private List<int> _livePointList = [];
    private int _initialDeckIndex = -1;
    private bool _autoModeValue;
    private bool _loopModeValue;
    private bool _enableBoostPlayMusic;
    private LivePrepareTransitionEffect? _transitionEffect;
    private SoundCueInfo? _deckChangeCue;
    private IScheduleWorker? _deckVoiceScheduler;
    private IScheduleWorker? _boostLpScheduler;

    public SceneTitle? Title { get; set; }

    public LiveInfo? LiveInfo { get; set; }

    public DeckComponent? DeckComponent { get; set; }

    public CenterCardInfo? UserCenterCard { get; set; }

    public CenterCardInfo? SupporterCenterCard { get; set; }

    /// <summary>The supporter panel's title: friend or guest.</summary>
    public Label? SupporterCenterTitle { get; set; }

    public LiveStartButton? StartButton { get; set; }

    /// <summary>The texts of the chosen boost.</summary>
    public Label?[] ConsumeLivePointTextList { get; set; } = [];

    public SimpleButton? ConsumeLivePointButton { get; set; }

    public SimpleButton? LiveSettingsButton { get; set; }

    /// <summary>The song's movie settings; absent on screens without them.</summary>
    public SimpleButton? EffectSettingButton { get; set; }

    /// <summary>On while a boost above x1 is chosen.</summary>
    public SimpleToggle? ConsumeLivePointToggle { get; set; }

    public Label? ConsumeLivePointBoostText { get; set; }

    /// <summary>The deck's name: the first shown for a user deck, the second for the recommended deck.</summary>
    public Label?[] DeckNameList { get; set; } = [];

    public SceneObject? AutoModeArea { get; set; }

    public SimpleToggle? AutoModeToggle { get; set; }

    public SimpleToggle? LoopModeToggle { get; set; }

    /// <summary>Opens the deck's detail against the song.</summary>
    public SimpleButton? DetailButton { get; set; }

    /// <summary>The shown deck's ability against the rank marks; may be absent.</summary>
    public LiveAbilityIndicator? AbilityIndicator { get; set; }

    /// <summary>The song and difficulty to play.</summary>
    public LiveIdentifer? LiveIdentifer { get; private set; }

    /// <summary>The supporter chosen; none to play without one.</summary>
    public LiveSupporter? LiveSupporter { get; private set; }

    public DeckMode CurrentDeckMode { get; private set; } = DeckMode.RecommendMode;

    /// <summary>The deck shown.</summary>
    public Deck? CurrentDeck { get; private set; }

    public int CurrentDeckIndex { get; private set; }

    /// <summary>The recommended deck first, then the user's decks.</summary>
    public IReadOnlyList<Deck> Decks => _decks;

    /// <summary>The live points each boost spends, x1 first.</summary>
    public IReadOnlyList<int> LivePointList => _livePointList;

    /// <summary>The index of the chosen boost in <see cref="LivePointList"/>.</summary>
    public int SelectLivePointIndex { get; private set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    /// <summary>The template of the deck's detail dialog.</summary>
    public virtual string LiveDeckSelectDetailDialogItemPath => AssetPath.LiveDeckSelectDetailDialogItemPath;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPointBase = entryPoint;

    /// <summary>The scene's entry point the step was bound to.</summary>
    protected EntryPoint? BoundEntryPoint => _entryPointBase;

    /// <summary>Loads the carousel's page and the curtain into the live; called while the scene loads.</summary>
    public IAsyncOperation? PreLoadAssets() => new MixedAsyncOperation(
    [
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.DeckGroupPath, template => DeckComponent?.SetPageTemplate(template)),
        AssetLoader.LoadAsync<SceneObjectTemplate>(LivePrepareTransitionEffect.TemplatePath, template =>
            _transitionEffect ??= template.Instantiate(null).GetComponent<LivePrepareTransitionEffect>()),
    ]);

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        var bag = param as IMemory;
        LiveIdentifer = bag?.Get<LiveIdentifer?>(LiveIdentiferParamKey, null);
        LiveSupporter = bag?.Get<LiveSupporter?>(LiveSupporterParamKey, null);
        _initialDeckIndex = bag?.Get(DeckIndexKey, -1) ?? -1;
        if (LiveIdentifer is not { } identifier)
        {
            return;
        }

        _enableBoostPlayMusic = LiveDeckSelectDM.EnableLivePointBoost(identifier);
        SelectLivePointIndex = _enableBoostPlayMusic ? bag?.Get(LivePointIndexKey, LiveDeckSelectDM.GetLivePointMagnification() - 1) ?? LiveDeckSelectDM.GetLivePointMagnification() - 1 : 0;
        _autoModeValue = LiveDeckSelectDM.EnableAutoPlayByMaster(identifier) && LiveDeckSelectDM.EnableAutoPlayByClear(identifier)
            && (bag?.Get(IsAutoModeKey, LiveDeckSelectDM.IsAutoMode()) ?? LiveDeckSelectDM.IsAutoMode());
        _loopModeValue = bag?.Get(IsLoopModeKey, LiveDeckSelectDM.IsLoopMode()) ?? LiveDeckSelectDM.IsLoopMode();
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _entryPointBase?.HasLoadedAnySubScene = true;
        if (LiveIdentifer is not { Live: { } live } identifier)
        {
            TnLogger.Warn("The deck select opened without a song.");
            return;
        }

        Title?.SceneObject.SetActive(true);
        Title?.SetTitle(LiveDeckSelectDM.GetDeckSelectTitle() ?? string.Empty, LiveDeckSelectDM.GetDeckSelectDetail());
        _livePointList = LiveDeckSelectDM.GetSelectLivePointList(identifier);
        SelectLivePointIndex = Math.Clamp(SelectLivePointIndex, 0, Math.Max(_livePointList.Count - 1, 0));
        StartButton?.Setup(OnClickStartButton, live);
        UpdateBoostLabels();
        LiveInfo?.Setup(live.LiveId, identifier.Difficulty, identifier.Category);
        PlayBGM(live);
        var autoByMaster = LiveDeckSelectDM.EnableAutoPlayByMaster(identifier);
        AutoModeArea?.SetActive(autoByMaster);
        if (AutoModeToggle is { } auto)
        {
            auto.GetComponent<SimpleButton>()?.Clickable = LiveDeckSelectDM.EnableAutoPlayByClear(identifier);
            auto.IsOn = _autoModeValue;
        }

        LoopModeToggle?.IsOn = _loopModeValue;
        var remembered = LiveDeckSelectDM.GetDeckIndexFromLiveInfoId(identifier);
        _decks = [GetRecommendDeck(identifier), .. GetDecks()];
        _details = [.. _decks.Select(deck => GetDeckSelectDetail(deck, identifier, LiveSupporter))];
        DeckComponent?.LoadDeck(_decks, OnClickCard, null, OnChangeDeck, null, null, null, IsMissionTarget);
        Scheduler.Stop(_boostLpScheduler);
        _boostLpScheduler = Scheduler.Schedule(1f, UpdateBoostText, Scheduler.WorkerLifeTime.SceneScope);
        if (TutorialMainPlayDM.IsTutorial())
        {
            DeckComponent?.DisableScroll = true;
            OnChangeDeck(0);
            return;
        }

        var first = LiveDeckSelectDM.GetFirstDeckIndex(_initialDeckIndex, remembered, _decks.Count);
        DeckComponent?.MoveToDeck(first);
        OnChangeDeck(first);
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        DeckComponent?.UnloadDeck();
        StopWorkers();
        base.OnUnload();
    }

    /// <summary>Shows the deck at the index of <see cref="Decks"/>: its name, the centre skills, and whether it may start.</summary>
    public virtual void OnChangeDeck(int index)
    {
        if (index < 0 || index >= _decks.Count)
        {
            return;
        }

        CurrentDeckIndex = index;
        CurrentDeckMode = index == 0 ? DeckMode.RecommendMode : DeckMode.EditMode;
        var deck = CurrentDeck = _decks[index];
        for (var i = 0; i < DeckNameList.Length; i++)
        {
            if (DeckNameList[i] is { } name)
            {
                name.Text = deck.Name ?? string.Empty;
                name.SceneObject.SetActive((i == 0) == (CurrentDeckMode == DeckMode.EditMode));
            }
        }

        UserCenterCard?.Setup(deck.LeaderSkillDetail);
        SupporterCenterCard?.Setup(LiveSupporter?.LeaderSkill);
        SupporterCenterTitle?.Text = (LiveSupporter?.IsFriend == true ? LiveDeckSelectDM.GetFriendSupporterCenterSkillTitle() : LiveDeckSelectDM.GetGuestSupporterCenterSkillTitle()) ?? string.Empty;
        AbilityIndicator?.Setup(_details[index]);
        StartButton?.Clickable = !LiveDeckSelectDM.IsEmptyDeck(deck);
        Scheduler.Stop(_deckVoiceScheduler);
        _deckVoiceScheduler = Scheduler.DelayMilliSeconds(DeckVoicePlayDelayTime, PlayDeckVoice);
    }

    /// <summary>The deck's ability against the song, one per deck of <see cref="Decks"/>.</summary>
    public IReadOnlyList<LiveDeckSelectDM.LiveDeckSelectDetail> Details => _details;

    /// <summary>Sends the start with the chosen deck and boost; with too few points it opens the shortage instead and sends nothing.</summary>
    public virtual void OnClickStartButton()
    {
        if (LiveIdentifer is not { } identifier || CurrentDeck is not { } deck || _livePointList.Count == 0)
        {
            return;
        }

        var cost = _livePointList[SelectLivePointIndex];
        if (!LiveDeckSelectDM.IsLivePointEnough(cost))
        {
            LivePointShortage.Open();
            return;
        }

        Loading.Show(Loading.LoadingType.Guarded);
        LiveDeckSelectDM.StartLive(identifier, LiveSupporter, 0, deck, cost, AutoModeToggle?.IsOn ?? false, LoopModeToggle?.IsOn ?? false,
            OnLiveStartSuccess, OnLiveCountdownStartSuccess, null,
            text => Refused(LiveDeckSelectDM.GetConfirmTitle(), text, SceneInfo.LivePrepare),
            text => Refused(FeatureProviders.EventLives.MarathonExpiredTitle(), text, SceneInfo.LiveEvent),
            text => Refused(FeatureProviders.EventLives.CountdownExpiredTitle(), text, SceneInfo.LiveCountdown),
            null,
            refusal =>
            {
                Loading.Hide(Loading.LoadingType.Guarded);
                FeatureProviders.EventLives.OpenRallyRefusal(refusal);
            },
            SystemMessageDialog.DayStraddleDialog);
    }

    /// <summary>The start was accepted: the deck's start voice, the live's sounds, the curtain, then the live scene.</summary>
    public virtual void OnLiveStartSuccess()
    {
        var sound = Tolvane.Sound.Instance;
        var voice = CurrentDeck is { } deck ? LiveDeckSelectDM.GetLiveStartVoice(deck) : null;
        var changed = _deckChangeCue;
        sound.Play(voice, _ =>
        {
            sound.Unload(changed);
            sound.Unload(voice);
        });
        sound.UnloadUnusedStreamingCueSheet();
        sound.BgmCueSheetAutoUnloadEnabled = false;
        sound.Load(LiveLogicDM.LiveDifficultyCueInfoList.OfType<SoundCueInfo>());
        void Enter()
        {
            LoadLiveScene();
            Loading.Hide(Loading.LoadingType.Guarded);
        }

        if (_transitionEffect is { } effect)
        {
            // From here the live scene owns the curtain and opens it.
            _transitionEffect = null;
            if (LiveIdentifer?.Live is { } live)
            {
                effect.Setup(null, live.Name ?? string.Empty);
            }

            effect.FadeOut(Enter);
        }
        else
        {
            Enter();
        }

        sound.Play(LiveLogicDM.CueInfoBeforeLiveSE);
    }

    /// <summary>A countdown live's start was accepted; the same as any other start unless a screen needs its own.</summary>
    public virtual void OnLiveCountdownStartSuccess() => OnLiveStartSuccess();

    /// <summary>Loads the live scene; the play state was built from the start's answer.</summary>
    public virtual void LoadLiveScene() => Transition.LoadScene(SceneInfo.LivePerformance, null);

    public virtual LiveDeckSelectDM.LiveDeckSelectDetail GetDeckSelectDetail(Deck deck, LiveIdentifer liveIdentifer, LiveSupporter? liveSupporter) =>
        LiveDeckSelectDM.GetDeckSelectDetail(deck, liveIdentifer, liveSupporter);

    public virtual List<Deck> GetDecks() => DeckCardDM.GetDecks();

    public virtual Deck GetRecommendDeck(LiveIdentifer liveIdentifer) => LiveDeckSelectDM.GetRecommendDeck(liveIdentifer);

    public virtual bool IsMissionTarget(int cardId) => false;

    /// <summary>Opens the shown deck's detail against the song.</summary>
    public void OnClickDetailButton()
    {
        if (LiveIdentifer is { } identifier && CurrentDeck is { } deck)
        {
            CommonDialog.Open(LiveDeckSelectDetailDialogItemPath, LiveDeckSelectDetailDialogItem.CreateParam(GetDeckSelectDetail(deck, identifier, LiveSupporter), identifier));
        }
    }

    /// <summary>Moves to the next boost, back to x1 after the last.</summary>
    public void OnClickBoost()
    {
        if (_livePointList.Count == 0)
        {
            return;
        }

        SelectLivePointIndex = (SelectLivePointIndex + 1) % _livePointList.Count;
        UpdateBoostLabels();
    }

    /// <summary>Opens the live settings; the song's restart waits while the timing calibration plays its own music.</summary>
    public void OnClickLiveSettings() =>
        CommonDialog.Open(AssetPath.LiveSettingsDialogItemPath, LiveSettingsDialogItem.CreateParameter(static () => BGMRestarter.Pause(true), static () => BGMRestarter.Pause(false)));

    /// <summary>Opens the song's movie settings.</summary>
    public void OnClickEffectSettings()
    {
        if (LiveIdentifer is { } identifier)
        {
            CommonDialog.Open(AssetPath.EffectSettingsDialogItemPath, EffectSettingsDialogItem.CreateParameter(identifier));
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ConsumeLivePointButton?.AddEvent(InputEventType.OnClick, OnClickBoost);
        LiveSettingsButton?.AddEvent(InputEventType.OnClick, OnClickLiveSettings);
        EffectSettingButton?.AddEvent(InputEventType.OnClick, OnClickEffectSettings);
        DetailButton?.AddEvent(InputEventType.OnClick, OnClickDetailButton);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        StopWorkers();

        // A curtain never closed would outlive the scene it was made for.
        if (_transitionEffect is { } effect && SceneObject.IsAlive(effect.SceneObject))
        {
            effect.SceneObject.Destroy();
        }

        _transitionEffect = null;
        base.OnFinish();
    }

    private static void Refused(string? title, string? text, SceneInfo scene)
    {
        Loading.Hide(Loading.LoadingType.Guarded);
        MessageDialog.Open(title, text, (_, _) => Transition.LoadSceneRemoveStack(scene));
    }

    /// <summary>The cue the deck select plays for the live: its preview; an event may hide it behind its own.</summary>
    protected virtual SoundCueInfo? PreviewCue(LiveSelectDM.UserLive live) => GetLiveMusicCueInfo(live.LiveId);

    /// <summary>The live's cue, unless it plays already.</summary>
    private void PlayBGM(LiveSelectDM.UserLive live)
    {
        var cue = PreviewCue(live);
        if (cue is not null && !Tolvane.Sound.Instance.IsPlaying(cue))
        {
            Tolvane.Sound.Instance.Play(cue);
            BGMRestarter.Reset(cue);
        }
    }

    private void OnClickCard(DeckGroup group, DeckCard card)
    {
        _ = group;
        _ = card;
        if (CurrentDeckMode == DeckMode.RecommendMode)
        {
            MessageDialog.Open(LiveDeckSelectDM.ChangeCardDuringAutoDisabledTitle(), LiveDeckSelectDM.ChangeCardDuringAutoDisabledText());
        }
    }

    private void UpdateBoostLabels()
    {
        ConsumeLivePointButton?.Clickable = _enableBoostPlayMusic;
        ConsumeLivePointToggle?.IsOn = SelectLivePointIndex != 0;
        var text = SelectLivePointIndex == 0 || _livePointList.Count == 0
            ? LiveDeckSelectDM.GetLPBoostNoneString()
            : LiveDeckSelectDM.GetLPBoostString(_livePointList[0] == 0 ? 0 : _livePointList[SelectLivePointIndex] / _livePointList[0]) + LocaleDM.GetText("live", "ui_View_LivePrepare_LiveDeckSelect_10");
        foreach (var label in ConsumeLivePointTextList.OfType<Label>())
        {
            label.Text = text ?? string.Empty;
        }

        UpdateBoostText();
    }

    private void UpdateBoostText()
    {
        if (LiveIdentifer is { } identifier)
        {
            ConsumeLivePointBoostText?.Text = LiveDeckSelectDM.GetLivePointBoostString(identifier, SelectLivePointIndex) ?? string.Empty;
        }
    }

    private void PlayDeckVoice()
    {
        _deckVoiceScheduler = null;
        if (Base.ExistAnyDialog || CurrentDeck is not { } deck)
        {
            return;
        }

        var sound = Tolvane.Sound.Instance;
        sound.Stop(SoundCategory.Vox, false);
        sound.Unload(_deckChangeCue);
        _deckChangeCue = LiveDeckSelectDM.GetChangeDeckVoice(deck);
        sound.Play(_deckChangeCue);
    }

    private void StopWorkers()
    {
        Scheduler.Stop(_deckVoiceScheduler);
        Scheduler.Stop(_boostLpScheduler);
        _deckVoiceScheduler = null;
        _boostLpScheduler = null;
    }
}
