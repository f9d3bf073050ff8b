using System.Collections;
using Engine;
using Engine.Routines;
using Engine.UI;
using Sulvex.Components;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;

namespace Tolvane.View.Story;

/// <summary>The story's message windows: they hear the story's status manager and play mode, and show the title caption that fades in, stays and fades out.</summary>
public class AdvWindowManager : Sulvex.NovelKit.AdvWindowManager
{
    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    private Routine? _titleRoutine;

    /// <summary>The caption's text; set in the story's layout, inactive while no caption shows.</summary>
    public TextView? TitleText { get; set; }

    /// <summary>The outline drawn around the caption's text when a caption asks for it.</summary>
    public Shadow? TitleOutline { get; set; }

    /// <summary>Whether a caption is showing.</summary>
    public bool IsTitleShowing => _titleRoutine is not null;

    public void SetScenarioStatusManager(AdvScenarioStatusManager statusManager)
    {
        foreach (var controller in StoryControllers())
        {
            controller.SetScenarioStatusManager(statusManager);
        }
    }

    public void OnPlayModeChange(PlayMode mode)
    {
        foreach (var controller in StoryControllers())
        {
            controller.OnPlayModeChange(mode);
        }
    }

    /// <summary>Shows the caption: it fades in over <paramref name="fadeTime"/>, stays <paramref name="time"/> seconds and fades out; a new caption replaces a running one.</summary>
    public void SetTitle(string text, bool isOutline, Color fontColor, Color outlineColor, float time, float fadeTime)
    {
        if (TitleText is not { } title)
        {
            return;
        }

        title.Text = text;
        if (TitleOutline is { } outline)
        {
            outline.Enabled = isOutline;
        }

        if (_titleRoutine is { } running)
        {
            StopRoutine(running);
            _titleRoutine = null;
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _titleRoutine = StartRoutine(ShowTitle(title, fontColor, outlineColor, time, fadeTime));
    }

    private IEnumerator ShowTitle(TextView title, Color fontColor, Color outlineColor, float time, float fadeTime)
    {
        title.SceneObject.SetActive(true);
        SetColors(title, Transparent, Transparent);
        yield return Fade(title, Transparent, fontColor, Transparent, outlineColor, fadeTime);
        SetColors(title, fontColor, outlineColor);
        yield return new WaitForSeconds(time);
        yield return Fade(title, fontColor, Transparent, outlineColor, Transparent, fadeTime);
        title.SceneObject.SetActive(false);
        SetColors(title, Transparent, Transparent);
        _titleRoutine = null;
    }

    // Blends once per frame, at its end, from the scene clock; no fade time means no blend.
    private IEnumerator Fade(TextView title, Color fontFrom, Color fontTo, Color outlineFrom, Color outlineTo, float fadeTime)
    {
        if (fadeTime <= 0f)
        {
            yield break;
        }

        var start = Time.TimeSinceSceneLoad;
        var end = start + fadeTime;
        for (var now = start; now < end; now = Time.TimeSinceSceneLoad)
        {
            var ratio = (float)((now - start) / fadeTime);
            SetColors(title, Color.Lerp(fontFrom, fontTo, ratio), Color.Lerp(outlineFrom, outlineTo, ratio));
            yield return EndOfFrame;
        }
    }

    private void SetColors(TextView title, Color font, Color outline)
    {
        title.Color = font;
        if (TitleOutline is { } effect)
        {
            effect.EffectColor = outline;
        }
    }

    private IEnumerable<AdvWindowTextController> StoryControllers() =>
        Windows.Select(window => window.TextController).OfType<AdvWindowTextController>();
}
