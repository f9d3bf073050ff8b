using System.Collections;
using Engine;
using Engine.Routines;


namespace Tolvane.View.Common.Effect;

/// <summary>Fades a fixed set of graphics between their alpha at creation and a target alpha, either way, over a time.</summary>
/// <remarks>
/// Main thread only. A new fade stops the running one and starts from the interpolation's own start values (the
/// default or the target alphas), not from the alphas the graphics have at that moment. Time is the scene's elapsed
/// time; the first step runs inside <see cref="Fade"/>, later ones at the end of each frame.
/// </remarks>
public sealed class AlphaFader : ViewBase
{
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    private readonly List<float> _defaultAlpha = [];
    private readonly List<float> _targetAlpha = [];

#pragma warning disable CS0649 // Set by the template.
    private Engine.UI.Graphic[] _alphaFadeTarget = [];
    private float _defaultTargetAlpha;
#pragma warning restore CS0649

    private Routine? _fadeRoutine;

    /// <summary>Gives every graphic the faded alpha <paramref name="value"/>.</summary>
    public void SetTargetAlpha(float value)
    {
        _defaultTargetAlpha = value;
        for (var i = 0; i < _targetAlpha.Count; i++)
        {
            _targetAlpha[i] = value;
        }
    }

    /// <summary>Stops a running fade and fades towards the target alphas (<paramref name="isIn"/>) or back to the default ones.</summary>
    /// <param name="isIn">Towards the target alphas, else back to the defaults.</param>
    /// <param name="time">Seconds; 0 sets the end alphas at once.</param>
    public void Fade(bool isIn, float time)
    {
        StopFade();
        var routine = StartRoutine(FadeRoutine(isIn, time));
        _fadeRoutine = routine.IsFinished ? null : routine;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        foreach (var graphic in _alphaFadeTarget)
        {
            _defaultAlpha.Add(graphic.Color.A);
            _targetAlpha.Add(_defaultTargetAlpha);
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => StopFade();

    private void StopFade()
    {
        if (_fadeRoutine is { } routine)
        {
            StopRoutine(routine);
            _fadeRoutine = null;
        }
    }

    private IEnumerator FadeRoutine(bool isIn, float time)
    {
        var from = isIn ? _defaultAlpha : _targetAlpha;
        var to = isIn ? _targetAlpha : _defaultAlpha;
        var start = Time.TimeSinceSceneLoad;
        var end = start + time;
        for (var now = start; now < end; now = Time.TimeSinceSceneLoad)
        {
            var t = (float)((now - start) / time);
            for (var i = 0; i < _alphaFadeTarget.Length; i++)
            {
                SetAlpha(_alphaFadeTarget[i], from[i] + ((to[i] - from[i]) * t));
            }

            yield return EndOfFrame;
        }

        for (var i = 0; i < _alphaFadeTarget.Length; i++)
        {
            SetAlpha(_alphaFadeTarget[i], to[i]);
        }

        _fadeRoutine = null;
    }

    private static void SetAlpha(Engine.UI.Graphic graphic, float alpha)
    {
        var color = graphic.Color;
        graphic.Color = new Color(color.R, color.G, color.B, alpha);
    }
}
