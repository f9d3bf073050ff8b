using System.Globalization;

namespace Sulvex.TextView.ParserV2;

/// <summary>The cursor of the tokenizer over the markup, and its first error.</summary>
public sealed class TokenizeInfo
{
    /// <summary>How many code units an error excerpt shows on each side of the faulty one.</summary>
    public static readonly int ErrorTextPickupLength = 10;

    public string Text { get; private set; } = string.Empty;

    public int Length { get; private set; }

    public int Index { get; set; }

    public bool IsFailed { get; private set; }

    public string? Message { get; private set; }

    public char Character => Text[Index];

    public char NextCharacter => Text[Index + 1];

    public bool IsFinalCharacter => Index + 1 >= Length;

    public bool IsEnd => IsFailed || Index >= Length;

    public void Init(string text)
    {
        Text = text;
        Length = text.Length;
        Index = 0;
        IsFailed = false;
        Message = null;
    }

    public void SetError(string message) => SetError(message, Index);

    public void SetError(string message, int index)
    {
        IsFailed = true;
        Message = "テキスト(" + Index.ToString(CultureInfo.InvariantCulture) + "/" + Length.ToString(CultureInfo.InvariantCulture)
            + ") : " + PickupError(index) + "\nエラー内容 : " + message;
    }

    /// <summary>Points the excerpt at the nearest <paramref name="pickupCharacter"/> at or before the index.</summary>
    public void SetError(string message, int index, char pickupCharacter)
    {
        var position = index;
        for (var i = Math.Min(index, Length - 1); i >= 0; i--)
        {
            if (Text[i] == pickupCharacter)
            {
                position = i;
                break;
            }
        }

        SetError(message, position);
    }

    /// <summary>The text around a position with the character at it marked red.</summary>
    public string PickupError(int index)
    {
        if (Length == 0)
        {
            return string.Empty;
        }

        var p = Math.Min(index, Length - 1);
        var from = Math.Max(0, p - ErrorTextPickupLength);
        var to = Math.Min(Length, p + 1 + ErrorTextPickupLength);
        return (from > 0 ? "..." : string.Empty)
            + Text[from..p] + "<color=red>" + Text[p] + "</color>" + Text[(p + 1)..to]
            + (to < Length ? "..." : string.Empty);
    }
}
