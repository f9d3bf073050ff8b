namespace Tolvane.DM;

public static partial class FriendDM
{
    /// <summary>The player's own name and id text, as the search screen shows them.</summary>
    public sealed class MyInfo(string name, string id)
    {
        public string Name { get; } = name;

        /// <summary>The user id in decimal.</summary>
        public string Id { get; } = id;
    }
}
