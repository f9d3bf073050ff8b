using System.Globalization;
using Engine.UI;
using Sulvex.Tween;

namespace Tolvane.View.LiveResult;

/// <summary>A number of the result screens: the figure in front, padded on the left with zeros in a second style behind it, and counted up over time.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScoreValue : ViewBase
{
    private TweenSingle? _tween;

    /// <summary>The places the padding fills up to.</summary>
    public int MaxDigit { get; set; }

    /// <summary>The padding zeros, laid under the figure.</summary>
    public Label? BackValue { get; set; }

    public Label? FrontValue { get; set; }

    /// <summary>The number shown now.</summary>
    public int Value { get; private set; }

    /// <summary>The zeros that pad <paramref name="value"/> to <paramref name="maxDigit"/> places; none when it fills them.</summary>
    public static string Padding(int value, int maxDigit)
    {
        var zeros = PaddingLength(value, maxDigit);
        return zeros == 0 ? string.Empty : new string('0', zeros);
    }

    /// <summary>Counts from the number shown to <paramref name="value"/> over <paramref name="animationTime"/> seconds, or shows it at once when that is not above 0.</summary>
    /// <remarks>A count that runs is stopped; the new one starts from the number shown at that moment.</remarks>
    public void SetValue(int value, float animationTime, Action? callback)
    {
        _tween?.Kill();
        _tween = null;
        if (animationTime <= 0f)
        {
            UpdateValue(value);
            callback?.Invoke();
            return;
        }

        var tween = new TweenSingle { Begin = Value, Final = value, Duration = animationTime };
        tween.OnUpdate(step => UpdateValue((int)step.Value));
        tween.OnComplete(_ =>
        {
            UpdateValue(value);
            callback?.Invoke();
        });
        _tween = tween;
        tween.Start();
    }

    /// <summary>Shows <paramref name="value"/> at once, with its padding.</summary>
    public void UpdateValue(int value)
    {
        Value = value;
        FrontValue?.Text = value.ToString(CultureInfo.InvariantCulture);
        // The zeros change only with the number of digits: a count-up makes no new padding each frame.
        if (BackValue is { } back && !IsPadding(back.Text, PaddingLength(value, MaxDigit)))
        {
            back.Text = Padding(value, MaxDigit);
        }
    }

    private static int PaddingLength(int value, int maxDigit)
    {
        var digits = value <= 0 ? 1 : (int)Math.Floor(Math.Log10(value)) + 1;
        return Math.Max(maxDigit - digits, 0);
    }

    private static bool IsPadding(string text, int zeros) => text.Length == zeros && !text.AsSpan().ContainsAnyExcept('0');

    /// <inheritdoc/>
    protected override void OnFinish() => _tween?.Kill();
}
