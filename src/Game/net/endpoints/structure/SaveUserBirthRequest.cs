namespace Wendrel.Structure;

public sealed class SaveUserBirthRequest(string? year, string? month) : ISerializable
{
    public string? Year { get; set; } = year;

    public string? Month { get; set; } = month;
}
