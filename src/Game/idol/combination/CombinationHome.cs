using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Live2D;
using Reaction = Tolvane.View.CombinationHome.Live2DManager.ReactionType;

namespace Tolvane.View.CombinationHome;

/// <summary>
/// The two-idol home's main screen: the favourite idol and the second one side by side, their lines in their balloons,
/// the pair choice, the closets and the simple mode; with a preview parameter it plays one combination and goes back.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed partial class CombinationHome : SubSceneBase, Live2DManager.IEventListener
{
    public const string PreviewCombinationGroupKey = "CombinationGroup";
    public const string PreviewCombinationGroupInIdolsKey = "CombinationGroupInIdols";
    public const string PreviewIsAutoPlayKey = "IsAutoPlay";

    private readonly Dictionary<int, Balloon> _idolBalloonTable = [];
    private EntryPoint? _entryPoint;
    private Live2DManager? _live2DManager;
    private List<DM.Idol> _idolList = [];
    private Runner? _uiSwitchRunner;

    /// <summary>The model view each idol's view is copied from.</summary>
    public ControllableLive2D? Live2DTemplate { get; set; }

    public UITransitionBase?[] MainModeUITransitions { get; set; } = [];

    public UITransitionBase?[] SimpleModeUITransitions { get; set; } = [];

    public SceneObject? MainModeUIRootNode { get; set; }

    public SceneObject? SimpleModeUIRootNode { get; set; }

    public SceneObject? MainModeLeftMenuRootNode { get; set; }

    public SceneObject? AutoPlayModeLeftMenuRootNode { get; set; }

    public SimpleButton? BackButton { get; set; }

    public SimpleButton? IdolSelectButton { get; set; }

    public SimpleButton? SwitchToSimpleModeButton { get; set; }

    public SimpleButton? FavoriteIdolBackgroudChangeButton { get; set; }

    public SimpleButton? FavoriteIdolClosetButton { get; set; }

    public SimpleButton? SecondaryIdolClosetButton { get; set; }

    public SimpleButton? SwitchToMainModeButton { get; set; }

    public SimpleButton? HelpButton { get; set; }

    public SimpleButton? SkipButton { get; set; }

    public SimpleToggle? BalloonToggle { get; set; }

    public SimpleToggle? AutoPlayModeBalloonToggle { get; set; }

    public SceneObject? BalloonRootNode { get; set; }

    public Balloon? BalloonLeft { get; set; }

    public Balloon? BalloonRight { get; set; }

    /// <summary>The models of this visit; none before the set-up.</summary>
    public Live2DManager? Live2DManager => _live2DManager;

    /// <summary>The idols shown, the first on the left.</summary>
    public IReadOnlyList<DM.Idol> IdolList => _idolList;

    /// <summary>True once the screen leaves for another scene.</summary>
    public bool IsSceneChange { get; private set; }

    /// <summary>True in a preview, which plays its group once and goes back.</summary>
    public bool IsAutoPlay { get; private set; }

    /// <summary>True while the controls switch between main and simple mode.</summary>
    public bool IsSwitchingMode => _uiSwitchRunner is { IsCompleted: false };

    /// <summary>A preview of the group of the id, looked up now.</summary>
    public static Memory CreateParameter(string previewCombinationGroupId, List<int> previewCombinationGroupInIdols, bool previewIsAutoPlay) =>
        CreateParameter(CombinationHomeDM.GetCombinationGroup(previewCombinationGroupId), previewCombinationGroupInIdols, previewIsAutoPlay);

    /// <summary>A preview of the group with the idols shown in order.</summary>
    public static Memory CreateParameter(CombinationGroup previewCombinationGroup, List<int> previewCombinationGroupInIdols, bool previewIsAutoPlay)
    {
        var parameter = new Memory();
        parameter.Set(PreviewCombinationGroupKey, previewCombinationGroup);
        parameter.Set(PreviewCombinationGroupInIdolsKey, previewCombinationGroupInIdols);
        parameter.Set(PreviewIsAutoPlayKey, previewIsAutoPlay);
        return parameter;
    }

    /// <summary>Keeps the entry point, whose background, guides and back the screen uses.</summary>
    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    /// <exception cref="InvalidOperationException">The screen has no model template.</exception>
    public override void Setup(object? param)
    {
        base.Setup(param);
        var template = Live2DTemplate ?? throw new InvalidOperationException("The two-idol home needs its model template.");
        _live2DManager?.Cleanup(true);
        _live2DManager = new Live2DManager();
        if (param is IMemory preview)
        {
            IsAutoPlay = preview.Get(PreviewIsAutoPlayKey, false);
            _idolList = [.. preview.Get<List<int>>(PreviewCombinationGroupInIdolsKey, []).Select(static id => new DM.Idol(id))];
            _live2DManager.Setup(_idolList, template, this, preview.Get<CombinationGroup>(PreviewCombinationGroupKey) ?? new CombinationGroup(Array.Empty<CombinationCut>()));
        }
        else
        {
            IsAutoPlay = false;
            _idolList = CombinationHomeDM.GetSelectedIdol();
            _live2DManager.Setup(_idolList, template, this);
        }

        BalloonToggle?.IsOn = true;
        AutoPlayModeBalloonToggle?.IsOn = true;
        BalloonRootNode?.SetActive(true);
        SetupBalloons();
        SecondaryIdolClosetButton?.Clickable = _idolList.Count >= 2;
        SimpleModeUIRootNode?.SetActive(false);
        MainModeUIRootNode?.SetActive(true);
        FavoriteIdolBackgroudChangeButton?.SceneObject.SetActive(CombinationHomeDM.IsOpenCombinationHomeBgChange);
        MainModeLeftMenuRootNode?.SetActive(!IsAutoPlay);
        HelpButton?.SceneObject.SetActive(!IsAutoPlay);
        AutoPlayModeLeftMenuRootNode?.SetActive(IsAutoPlay);
        SkipButton?.SceneObject.SetActive(false);
        IsSceneChange = false;
    }

    /// <inheritdoc/>
    public override Loader.PackageManager.DownloadPackageOperation? DownloadAssets() => _live2DManager?.DownloadAssets();

    /// <inheritdoc/>
    /// <remarks>The first idol's background, with her effect outside a preview, and the models.</remarks>
    public override IAsyncOperation? LoadAssets()
    {
        var background = _entryPoint is { } entryPoint && _idolList.Count > 0
            ? entryPoint.LoadAndChangeBackground(CombinationHomeDM.GetBackgroundTheme(_idolList[0]), IsAutoPlay ? null : CombinationHomeDM.GetBackgroundEffectPath(_idolList[0]))
            : null;
        return new MixedAsyncOperation([background, _live2DManager?.LoadAssets()]);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        _live2DManager?.ResetLive2DPositionAll();
        if (IsAutoPlay)
        {
            _live2DManager?.StartPreviewCombination();
        }
        else
        {
            _entryPoint?.OpenTutorialDialogs(SubSceneInfo.CombinationHome, 0, null).RunTask();
        }
    }

    /// <inheritdoc/>
    /// <remarks>On a scene change the models go with the scene.</remarks>
    public override void OnUnload()
    {
        base.OnUnload();
        _live2DManager?.Cleanup(!IsSceneChange);
    }

    /// <summary>Swallowed during a mode switch; in simple mode it returns to main mode; otherwise left to the scene, which goes back.</summary>
    /// <returns>Whether the key was handled here.</returns>
    public bool OnEscapeEvent()
    {
        if (IsSwitchingMode)
        {
            return true;
        }

        if (SimpleModeUIRootNode is { ActiveSelf: true })
        {
            SwitchMode(toSimple: false);
            return true;
        }

        IsSceneChange = true;
        return false;
    }

    /// <summary>Opens the pair choice over this screen.</summary>
    public void OnIdolSelect() => _entryPoint?.LoadSubScene(SubSceneInfo.CombinationHomeIdolSelect, null, true);

    /// <inheritdoc/>
    /// <remarks>The lines go to the balloon of the shown idol the speaking model plays; another idol's voice changes none.</remarks>
    public void OnVoiceStartCallback(ControllableLive2D live2D, SoundCueInfo cue)
    {
        ArgumentNullException.ThrowIfNull(live2D);
        ArgumentNullException.ThrowIfNull(cue);
        if (_idolBalloonTable.TryGetValue(live2D.CurrentIdolId, out var balloon))
        {
            balloon.SetMessage(CombinationHomeDM.GetVoiceMessage(cue.CueName));
        }
    }

    /// <inheritdoc/>
    public void OnChangeReaction(Reaction oldReaction, Reaction newReaction)
    {
        SkipButton?.SceneObject.SetActive(newReaction is Reaction.Combination or Reaction.NextCombination);
        if (newReaction is Reaction.Touch or Reaction.None || (oldReaction, newReaction) == (Reaction.Choose, Reaction.Combination))
        {
            foreach (var balloon in _idolBalloonTable.Values)
            {
                balloon.ClearMessage();
            }
        }

        if (IsAutoPlay && oldReaction is Reaction.Combination or Reaction.NextCombination && newReaction == Reaction.None)
        {
            _entryPoint?.Back();
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        BackButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.Back());
        IdolSelectButton?.AddEvent(InputEventType.OnClick, OnIdolSelect);
        SwitchToSimpleModeButton?.AddEvent(InputEventType.OnClick, () => SwitchMode(toSimple: true));
        SwitchToMainModeButton?.AddEvent(InputEventType.OnClick, () => SwitchMode(toSimple: false));
        FavoriteIdolBackgroudChangeButton?.AddEvent(InputEventType.OnClick, OnBackgroundChange);
        FavoriteIdolClosetButton?.AddEvent(InputEventType.OnClick, () => OpenCloset(0));
        SecondaryIdolClosetButton?.AddEvent(InputEventType.OnClick, () => OpenCloset(1));
        HelpButton?.AddEvent(InputEventType.OnClick, static () => FeatureProviders.OpenSceneGuide(SubSceneInfo.CombinationHome.SubSceneName, GuideScene.CombinationHomeGuide, null));
        SkipButton?.AddEvent(InputEventType.OnClick, () => _live2DManager?.SkipCombination());
        BindBalloonToggle(BalloonToggle);
        BindBalloonToggle(AutoPlayModeBalloonToggle);
    }

    /// <inheritdoc/>
    protected override void OnUpdate() => _live2DManager?.Update();

    private void SetupBalloons()
    {
        _idolBalloonTable.Clear();
        Balloon?[] balloons = [BalloonLeft, BalloonRight];
        for (var position = 0; position < balloons.Length; position++)
        {
            if (balloons[position] is not { } balloon)
            {
                continue;
            }

            var shown = position < _idolList.Count;
            balloon.SetActive(shown);
            if (shown)
            {
                _idolBalloonTable[_idolList[position].IdolId] = balloon;
                balloon.Setup(_idolList[position].Name ?? string.Empty, string.Empty);
            }
        }
    }

    // The view flips the switch itself, so the balloons follow its new value whatever order the taps are handled in.
    private void BindBalloonToggle(SimpleToggle? toggle)
    {
        if (toggle?.GetComponent<ButtonBase>() is not { } button)
        {
            return;
        }

        toggle.IsAutoUpdate = false;
        button.AddEvent(InputEventType.OnClick, () =>
        {
            toggle.IsOn = !toggle.IsOn;
            BalloonRootNode?.SetActive(toggle.IsOn);
        });
    }

    private void OpenCloset(int position)
    {
        if (position >= _idolList.Count)
        {
            return;
        }

        IsSceneChange = true;
        Transition.LoadScene(SubSceneInfo.IdolSuit, Idol.IdolSuit.CreateSubSceneParameter(new DM.Idol(_idolList[position].IdolId), true, true));
    }

    private void OnBackgroundChange()
    {
        if (_idolList.Count == 0)
        {
            return;
        }

        IsSceneChange = true;
        Transition.LoadScene(SubSceneInfo.IdolBackgroundChange, Idol.BackgroundChange.CreateSubSceneParameter(_idolList[0]));
    }
}
