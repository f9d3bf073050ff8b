/*
 * Searches users by name; the search text may be null.
 */
namespace Wendrel.Structure;

public sealed class UserSearchNameRequest(string? searchName) : ISerializable
{
    public string? SearchName { get; set; } = searchName;
}
