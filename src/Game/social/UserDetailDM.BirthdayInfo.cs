namespace Tolvane.DM;

public static partial class UserDetailDM
{
    /// <summary>Whether the viewer's birthday is stored.</summary>
    public sealed class BirthdayInfo(bool canBirthdaySetting)
    {
        /// <summary>True once month and day are both stored.</summary>
        public bool CanBirthdaySetting { get; } = canBirthdaySetting;
    }
}
