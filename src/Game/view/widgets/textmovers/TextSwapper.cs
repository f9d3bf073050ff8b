using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.Routines;
using Engine.UI;
using Sulvex.Components;

namespace Tolvane.View.Common;

/// <summary>Cycles through texts in one place, fading each out and the next in; one or two lines with their own backgrounds.</summary>
/// <remarks>
/// Main thread only. A repeating worker starts a fade every <see cref="FadeSpeed"/> × 2 + <see cref="AnimationInterval"/>
/// seconds; fades run on the scene clock. With no texts left the object fades out and deactivates.
/// </remarks>
public partial class TextSwapper : ViewBase
{
    private static readonly Regex SizeTag = SizeTagRegex();

    private string[]? _textList;
    private int _currentIndex;
    private bool _exit;
    private bool _isFirst = true;
    private bool _isChangeSize;
    private int _defaultTextSize;
    private IScheduleWorker? _scheduler;
    private Routine? _fade;
    private RectTransform? _layoutGroupRt;

    /// <summary>Raised with the index of every text shown.</summary>
    public event Action<int>? OnTextSwap;

    public HorizontalOrVerticalLayoutGroup? LayoutGroup { get; set; }

    public TextView? TextView { get; set; }

    /// <summary>The fade target when the texts are graphics of a group; else <see cref="CanvasGroup"/>.</summary>
    public GraphicGroup? GraphicGroup { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public Image? BackgroundImage { get; set; }

    /// <summary>The background of texts of more than one line; without it the single-line background stays.</summary>
    public Image? MultiLineBackgroundImage { get; set; }

    /// <summary>Seconds of each fade.</summary>
    public float FadeSpeed { get; set; } = 0.5f;

    /// <summary>Seconds a text rests between its fades.</summary>
    public float AnimationInterval { get; set; } = 2f;

    /// <summary>The layout group's top and bottom padding for a text of more than one line.</summary>
    public Vector2 MultiLineVerticalOffset { get; set; } = new(2f, 2f);

    /// <summary>Whether the layout group is centred on its object after each text.</summary>
    public bool IsCenter { get; set; }

    public void SetText(string text, bool immediately) => SetText([text], immediately);

    /// <summary>Shows the texts in turn; none (or an empty first text) fades the current one out and deactivates the object.</summary>
    public void SetText(string[]? textList, bool immediately)
    {
        _textList = textList;
        if (textList is { Length: > 0 } && !string.IsNullOrEmpty(textList[0]))
        {
            _exit = false;
            if (_isFirst || immediately)
            {
                _currentIndex %= textList.Length;
                UpdateText();
                RestoreOpacity();
                StopFade();
            }

            _isFirst = false;
        }
        else
        {
            _exit = true;
            if (!SceneObject.ActiveSelf)
            {
                return;
            }

            if (_isFirst || immediately)
            {
                SceneObject.SetActive(false);
                StopFade();
                return;
            }
        }

        SceneObject.SetActive(true);
        _scheduler ??= Scheduler.Schedule((FadeSpeed * 2f) + AnimationInterval, OnTick, Scheduler.WorkerLifeTime.SceneScope);
    }

    /// <summary>From now on a size tag in a text sets the font size; the current size is the size without one.</summary>
    public void TextSizeChangeSetting()
    {
        _defaultTextSize = TextView?.FontSize ?? 0;
        _isChangeSize = true;
    }

    protected override void OnAwake()
    {
        SceneObject.SetActive(false);
        _layoutGroupRt = LayoutGroup?.RectTransform;
        TnLogger.Assert(GraphicGroup is null || CanvasGroup is null, "graphicGroupとcanvasGroupが両方設定されています。どちらかにしてください。");
    }

    protected override void OnEnable() => SetText(_textList, false);

    protected override void OnDisable()
    {
        StopWorker();
        if (_fade is not null)
        {
            StopFade();
            RestoreOpacity();
        }
    }

    protected override void OnFinish()
    {
        StopWorker();
        StopFade();
    }

    [GeneratedRegex("<size=\"([0-9]*)\">")]
    private static partial Regex SizeTagRegex();

    private static float SceneTime => (float)Time.TimeSinceSceneLoad;

    private void OnTick()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StopFade();
            _fade = StartRoutine(Fade());
        }
    }

    private IEnumerator Fade()
    {
        if (!_exit && _textList is { Length: 1 } && _textList[0] == TextView?.Text)
        {
            yield break;
        }

        if (FadeSpeed == 0f)
        {
            TnLogger.Error("FadeSpeedに正常な値が入っていません");
            yield break;
        }

        var t = SceneTime;
        var end = t + FadeSpeed;
        while (t < end)
        {
            SetOpacity((end - t) / FadeSpeed);
            t = SceneTime;
            yield return null;
        }

        if (_exit)
        {
            // Deactivating stops this fade and puts the opacity back for the next showing.
            _exit = false;
            SceneObject.SetActive(false);
            yield break;
        }

        _currentIndex = (_currentIndex + 1) % _textList!.Length;
        UpdateText();
        t = SceneTime;
        end = t + FadeSpeed;
        while (t < end)
        {
            SetOpacity(1f - ((end - t) / FadeSpeed));
            t = SceneTime;
            yield return null;
        }

        RestoreOpacity();
        _fade = null;
    }

    private void UpdateText()
    {
        var text = _textList![_currentIndex];
        var isMultiLine = text.Contains('\n', StringComparison.Ordinal);
        BackgroundImage?.Enabled = !isMultiLine || MultiLineBackgroundImage is null;
        MultiLineBackgroundImage?.Enabled = isMultiLine;
        if (LayoutGroup is { } group)
        {
            var (top, bottom) = isMultiLine ? ((int)MultiLineVerticalOffset.X, (int)MultiLineVerticalOffset.Y) : (0, 0);
            group.Padding = group.Padding with { Top = top, Bottom = bottom };
        }

        if (TextView is { } view)
        {
            view.Text = text;
            ApplySizeTag(view, text);
            view.SetVerticesDirty();
            LayoutRebuilder.MarkLayoutForRebuild(view.RectTransform);
        }

        if (_layoutGroupRt is { } groupRect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(groupRect);
            if (IsCenter)
            {
                Scheduler.DelayFrame(() => groupRect.LocalPosition = groupRect.LocalPosition with { X = -groupRect.Rect.Width / 2f });
            }
        }

        OnTextSwap?.Invoke(_currentIndex);
    }

    /// <summary>The largest size a tag names, or the size without a tag; a tag without digits names none.</summary>
    private void ApplySizeTag(TextView view, string text)
    {
        if (!_isChangeSize)
        {
            return;
        }

        var size = 0;
        foreach (Match match in SizeTag.Matches(text))
        {
            if (int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var tagged))
            {
                size = Math.Max(size, tagged);
            }
        }

        view.FontSize = size > 0 ? size : _defaultTextSize;
    }

    private void SetOpacity(float alpha)
    {
        GraphicGroup?.SetColorMultiply(Color.White, alpha);
        CanvasGroup?.Alpha = alpha;
    }

    private void RestoreOpacity()
    {
        GraphicGroup?.ResetColor();
        CanvasGroup?.Alpha = 1f;
    }

    private void StopFade()
    {
        if (_fade is { } fade)
        {
            StopRoutine(fade);
            _fade = null;
        }
    }

    private void StopWorker()
    {
        Scheduler.Stop(_scheduler);
        _scheduler = null;
    }
}
