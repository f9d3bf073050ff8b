namespace Tolvane.View.LiveCountdown;

/// <summary>Which of its three faces the countdown's music select shows.</summary>
public enum CountdownFace
{
    /// <summary>The lives are not open yet: the countdown to the opening.</summary>
    BeforeOpen,

    /// <summary>The lives are open: the music list.</summary>
    Open,

    /// <summary>The lives have closed: the final counts.</summary>
    Closed,
}
