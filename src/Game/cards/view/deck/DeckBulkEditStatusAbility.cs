using System.Globalization;
using Engine;
using Engine.UI;
using System.Collections;
using Engine.Routines;

namespace Tolvane.View.Card;

/// <summary>
/// One value of the bulk edit's status bar: the new value coloured by its change, the arrows and the box around a
/// change, and, when asked, the old and the new value taking turns by fading out and in.
/// </summary>
/// <remarks>Main thread only. The turns run on the game scheduler until the next <see cref="Apply"/> or the part's end.</remarks>
public sealed class DeckBulkEditStatusAbility : ViewBase
{
    /// <summary>Seconds of one fade.</summary>
    public const float BlinkBorder = 0.25f;

    /// <summary>Seconds a value stays before it fades.</summary>
    public const float BlinkViewWaitTime = 1.5f;

    public static readonly Color SameColor = new(0f, 0.4f, 0.6f, 1f);

    public static readonly Color UpColor = new(0.9529412f, 0.41568628f, 0.6156863f, 1f);

    public static readonly Color DownColor = new(0.20392157f, 0.6862745f, 0.827451f, 1f);

    private IScheduleWorker? _blink;

    public Label? StatusText { get; set; }

    public SceneObject? UpArrow { get; set; }

    public SceneObject? DownArrow { get; set; }

    /// <summary>The box around a changed value.</summary>
    public SceneObject? Counter { get; set; }

    public int OldStatus { get; private set; }

    public int AfterStatus { get; private set; }

    /// <summary>Seconds left of the fade: <see cref="BlinkBorder"/> while a value shows whole.</summary>
    public float BlinkTime { get; private set; }

    /// <summary>Whether the two values are taking turns.</summary>
    public bool IsBlinking => _blink is not null;

    /// <summary>The colour of a new value against the old: the same, higher or lower colour.</summary>
    public static Color GetColorCode(int oldValue, int newValue) => newValue > oldValue ? UpColor : newValue < oldValue ? DownColor : SameColor;

    /// <summary>Shows the new value against the old; with <paramref name="showOldStatus"/> a changed value starts taking turns with the old.</summary>
    public void Apply(int oldValue, int newValue, bool showOldStatus)
    {
        OldStatus = oldValue;
        AfterStatus = newValue;
        Show(newValue, GetColorCode(oldValue, newValue), 1f);
        Counter?.SetActive(oldValue != newValue);
        UpArrow?.SetActive(newValue > oldValue);
        DownArrow?.SetActive(newValue < oldValue);
        if (!showOldStatus)
        {
            return;
        }

        StopBlink();
        if (oldValue != newValue)
        {
            Blink();
        }
    }

    /// <summary>Starts the turns from the new value shown whole.</summary>
    public void Blink()
    {
        StopBlink();
        _blink = Scheduler.RunCoroutine(BlinkRoutine());
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        StopBlink();
        base.OnFinish();
    }

    private void StopBlink()
    {
        Scheduler.Stop(_blink);
        _blink = null;
    }

    // A value stays, fades out, the other takes its place and fades in, until stopped.
    private IEnumerator BlinkRoutine()
    {
        var showingNew = true;
        BlinkTime = BlinkBorder;
        Show(AfterStatus, GetColorCode(OldStatus, AfterStatus), 1f);
        while (true)
        {
            yield return new WaitForSeconds(BlinkViewWaitTime);
            while (BlinkTime > 0f)
            {
                BlinkTime -= Time.DeltaTime;
                SetAlpha(4f * BlinkTime);
                yield return null;
            }

            BlinkTime = 0f;
            showingNew = !showingNew;
            Show(showingNew ? AfterStatus : OldStatus, showingNew ? GetColorCode(OldStatus, AfterStatus) : SameColor, 0f);
            while (BlinkTime < BlinkBorder)
            {
                BlinkTime += Time.DeltaTime;
                SetAlpha(4f * BlinkTime);
                yield return null;
            }

            BlinkTime = BlinkBorder;
            SetAlpha(1f);
        }
    }

    private void Show(int value, Color color, float alpha)
    {
        if (StatusText is not { } text)
        {
            return;
        }

        text.Text = value.ToString(CultureInfo.InvariantCulture);
        text.Color = color with { A = alpha };
    }

    private void SetAlpha(float alpha)
    {
        if (StatusText is { } text)
        {
            text.Color = text.Color with { A = alpha };
        }
    }
}
