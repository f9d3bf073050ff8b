/*
 * Plays three full-screen presentations by firing triggers on animators made from templates, with
 * a sound for each. The play methods show the camera overlay at once, even if the presentation
 * must wait, and start a shared routine. That routine waits for the lock, takes it, runs the
 * presentation's own start step, holds the lock for a fixed time, then releases it and calls back.
 */
using System.Collections;
using Engine;
using Engine.Bundles;
using Engine.Routines;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>The full-screen full-combo, all-perfect and game-clear presentations, played one after another, never on top of each other.</summary>
/// <remarks>Main thread only. Each overlay holds a lock for its duration; one asked for meanwhile waits, testing once per frame.</remarks>
public class OverlayEffectManager : Component
{
    public const float GameClearEffectDuration = 3.0f;
    public const float FullComboEffectDuration = 3.0f;
    public const float FullPerfectEffectDuration = 3.0f;
    public const string TriggerNameOn = "on";
    public const string TriggerNameOff = "off";
    public const string TriggerNameFullPerfect = "onfp";

    private AnimatorController? _gameClearEffect;
    private AnimatorController? _fullComboEffect;
    private AnimatorController? _backgroundEffect;
    private bool _isLocked;

    public SceneObjectTemplate? GameClearEffectPrefab { get; set; }

    public SceneObjectTemplate? FullComboEffectPrefab { get; set; }

    public SceneObjectTemplate? BackgroundEffectPrefab { get; set; }

    /// <summary>The play-scene cameras; set by the player after creation.</summary>
    public CameraManager? CameraManager { get; set; }

    public bool IsLocked => _isLocked;

    public void PlayFullCombo(Action? callback)
    {
        CameraManager?.ShowOverlayEffect();
        StartRoutine(Overlay(FullCombo, FullComboEffectDuration, callback));
    }

    public void PlayFullPerfect(Action? callback)
    {
        CameraManager?.ShowOverlayEffect();
        StartRoutine(Overlay(FullPerfect, FullPerfectEffectDuration, callback));
    }

    /// <summary>
    /// The first action runs as the presentation starts, after any wait for the lock; the second
    /// runs once its 3 seconds are over.
    /// </summary>
    public void PlayGameClear(Action? onClearEffect, Action? callback)
    {
        CameraManager?.ShowOverlayEffect();
        StartRoutine(Overlay(() => GameClear(onClearEffect), GameClearEffectDuration, callback));
    }

    /// <summary>Switches the three overlays off; running routines and the lock are left as they are.</summary>
    public void Stop()
    {
        _backgroundEffect?.SetTrigger(TriggerNameOff);
        _gameClearEffect?.SetTrigger(TriggerNameOff);
        _fullComboEffect?.SetTrigger(TriggerNameOff);
    }

    /// <summary>
    /// A single flag, not a count: one Unlock undoes any number of calls. Set from outside, it
    /// holds back waiting overlays but does not interrupt a running one.
    /// </summary>
    public void Lock() => _isLocked = true;

    public void Unlock() => _isLocked = false;

    /// <inheritdoc/>
    protected override void Awake()
    {
        _gameClearEffect = Make(GameClearEffectPrefab);
        _fullComboEffect = Make(FullComboEffectPrefab);
        _backgroundEffect = Make(BackgroundEffectPrefab);
    }

    /// <summary>
    /// Without a template the result is null and that animator's triggers are skipped; the sound,
    /// the lock and the callbacks still run.
    /// </summary>
    private AnimatorController? Make(SceneObjectTemplate? template) =>
        template?.Instantiate(Transform).GetComponent<AnimatorController>();

    private IEnumerator Overlay(Action start, float duration, Action? callback)
    {
        while (_isLocked)
        {
            yield return null;
        }

        // No yield separates the test from taking the lock, so when several routines wait, the
        // first one resumed gets it and the others keep waiting.
        Lock();
        start();
        yield return new WaitForSeconds(duration);
        // Released before the callback, so an overlay requested from there is not held up by this
        // one.
        Unlock();
        callback?.Invoke();
    }

    private void FullCombo()
    {
        _backgroundEffect?.SetTrigger(TriggerNameOn);
        _fullComboEffect?.SetTrigger(TriggerNameOn);
        Sound.Instance.Play(LiveLogicDM.CueInfoFullComboSE);
    }

    private void FullPerfect()
    {
        var language = EffectSpriteLocalizerDM.GetCurrentLanguage();
        _backgroundEffect?.SetTrigger(TriggerNameOn);
        // All-perfect shares the full-combo animator and differs by trigger: "ja" fires "onfp",
        // another language adds its code, so "en" fires "onfp_en".
        _fullComboEffect?.SetTrigger(language == "ja"
            ? TriggerNameFullPerfect
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", TriggerNameFullPerfect, language));
        Sound.Instance.Play(LiveLogicDM.CueInfoFullPerfectSE);
    }

    private void GameClear(Action? onClearEffect)
    {
        _backgroundEffect?.SetTrigger(TriggerNameOn);
        _gameClearEffect?.SetTrigger(TriggerNameOn);
        Sound.Instance.Play(LiveLogicDM.CueInfoGameClearSE);
        onClearEffect?.Invoke();
    }
}
