namespace Wendrel;

/// <summary>A response body that does not fit its record; the whole decoding is dropped.</summary>
/// <remarks>
/// <see cref="Location"/> names the way from the outermost record to the offending key, for example
/// "LoginResponse.user_model/UserModel.user_card_by_id[3]/UserCard.is_lock".
/// </remarks>
public sealed class DecodingException : Exception
{
    public DecodingException()
        : this(DecodingFailure.WrongKind, string.Empty, "The body does not fit its record.")
    {
    }

    public DecodingException(string message)
        : this(DecodingFailure.WrongKind, string.Empty, message)
    {
    }

    public DecodingException(string message, Exception innerException)
        : this(DecodingFailure.WrongKind, string.Empty, message, innerException)
    {
    }

    public DecodingException(DecodingFailure failure, string location, string detail, Exception? innerException = null)
        : base(string.IsNullOrEmpty(location) ? detail : $"{location}: {detail}", innerException)
    {
        Failure = failure;
        Location = location;
        Detail = detail;
    }

    public DecodingFailure Failure { get; }

    /// <summary>The record and key where decoding stopped; empty for a bare list element or map key.</summary>
    public string Location { get; }

    /// <summary>What was wrong at <see cref="Location"/>.</summary>
    public string Detail { get; }

    /// <summary>The same failure seen from the record that holds the failed value under <paramref name="outer"/>.</summary>
    internal DecodingException Within(string outer) =>
        new(Failure, Location.Length == 0 ? outer : $"{outer}/{Location}", Detail, this);
}
