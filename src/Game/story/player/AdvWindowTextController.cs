using System.Collections;
using Engine;
using Engine.Routines;
using Tolvane.View.Common.Dialog;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;

namespace Tolvane.View.Story;

/// <summary>The typewriter of one story window: it wears the Normal or the Auto look, keeps its click marker up through Auto, and shows the marker only once the idols' motions have ended.</summary>
public class AdvWindowTextController : Sulvex.NovelKit.AdvWindowTextController
{
    private PlayMode _currentPlayMode;
    private AdvScenarioStatusManager? _statusManager;
    private Routine? _waitMotion;

    /// <summary>The window's decoration in Normal (and Skip) mode; set in the window's layout.</summary>
    public SceneObject? NormalModeEffect { get; set; }

    /// <summary>The window's decoration in Auto mode; set in the window's layout.</summary>
    public SceneObject? AutoModeEffect { get; set; }

    public PlayMode CurrentPlayMode => _currentPlayMode;

    public void SetScenarioStatusManager(AdvScenarioStatusManager statusManager) => _statusManager = statusManager;

    public void OnPlayModeChange(PlayMode mode)
    {
        _currentPlayMode = mode;
        ApplyDecoration();
    }

    public override void Init(Func<bool>? onEndShowText, string newLineTag)
    {
        base.Init(onEndShowText, newLineTag);
        ApplyDecoration();
    }

    /// <summary>Starts the line; in Auto mode a hidden window takes it whole at once, since nobody watches it reveal.</summary>
    public override void SetText(TextInfo info)
    {
        base.SetText(info);
        StopWaitMotion();
        if (_currentPlayMode == PlayMode.Auto && !SceneObject.ActiveInHierarchy)
        {
            RevealAll();
        }
    }

    public override bool SetTextA(TextInfo info)
    {
        ApplyLabel(info);
        if (CaptionSpeed <= 0f)
        {
            RevealAll();
            return true;
        }

        if (_currentPlayMode != PlayMode.Auto)
        {
            ClickMarker?.SetActive(false);
        }

        return false;
    }

    /// <summary>Shows the whole line; a line that waits for a click shows its marker once no idol motion holds the story.</summary>
    public override void EndShowText()
    {
        MainText.VisibleLength = TextLength;
        if (!NotifyEndShowText() || ClickMarker is not { } marker)
        {
            return;
        }

        StopWaitMotion();
        // A hidden window runs no routine; its marker is there when it shows again.
        if (SceneObject.ActiveInHierarchy)
        {
            _waitMotion = StartRoutine(WaitMotion(marker));
        }
        else
        {
            marker.SetActive(true);
        }
    }

    protected override void Update()
    {
        base.Update();
        // A dialog over the story holds the text's layout back; reading the index brings it up to date.
        if (Base.ExistAnyDialog)
        {
            _ = MainText.VisibleMaxIndex;
        }
    }

    private IEnumerator WaitMotion(SceneObject marker)
    {
        while (_statusManager?.State is { } state && state.IsWait(AdvScenarioStatusManager.MotionWaitPlayState))
        {
            yield return null;
        }

        _waitMotion = null;
        marker.SetActive(true);
    }

    private void StopWaitMotion()
    {
        if (_waitMotion is { } routine)
        {
            StopRoutine(routine);
            _waitMotion = null;
        }
    }

    private void ApplyDecoration()
    {
        NormalModeEffect?.SetActive(_currentPlayMode != PlayMode.Auto);
        AutoModeEffect?.SetActive(_currentPlayMode == PlayMode.Auto);
    }
}
