using SampleFacts;

namespace LocalServer.Endpoints;

/// <summary>Whether the home answer grants the sample's login bonuses, and the test settings of those it grants.</summary>
/// <remarks>
/// Thread-safe. On for a server players use; off by default on a server with test controls, whose tests arrive at
/// the home for other screens and switch the bonuses on where they are the subject.
/// </remarks>
public sealed class LoginBonusSwitch(bool enabled)
{
    private volatile bool _enabled = enabled;
    private long _comebackGapSeconds = LoginBonusFacts.ComebackGapSeconds;
    private int _memorialDay;
    private volatile bool _happyBox;

    public bool Enabled { get => _enabled; set => _enabled = value; }

    /// <summary>The absence after which a login starts the comeback bonus.</summary>
    public long ComebackGapSeconds { get => Interlocked.Read(ref _comebackGapSeconds); set => Interlocked.Exchange(ref _comebackGapSeconds, value); }

    /// <summary>The count of login days whose first home answer also grants the memorial bonus; none when 0.</summary>
    public int MemorialDay { get => Volatile.Read(ref _memorialDay); set => Volatile.Write(ref _memorialDay, value); }

    /// <summary>Whether each app day's first home answer also sends the next reward of the happy box.</summary>
    public bool HappyBox { get => _happyBox; set => _happyBox = value; }
}
