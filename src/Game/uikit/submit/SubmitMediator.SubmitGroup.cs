namespace Sulvex.UIControl;

public sealed partial class SubmitMediator
{
    /// <summary>The press lock groups; each group is locked independently of the others.</summary>
    public enum SubmitGroup
    {
        _1 = 0,
        _2 = 1,
        _3 = 2,
        _4 = 3,
        _5 = 4,
        _6 = 5,
        _7 = 6,
        _8 = 7,
        _9 = 8,
        _10 = 9,
    }
}
