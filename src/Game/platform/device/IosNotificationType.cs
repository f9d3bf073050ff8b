namespace Mirrane.Notification;

/// <summary>The kinds of notification a registration asks to show; values combine with | and &amp;.</summary>
public sealed class IosNotificationType : Enumeration
{
    public static readonly IosNotificationType None = new(0, nameof(None));
    public static readonly IosNotificationType Badge = new(1, nameof(Badge));
    public static readonly IosNotificationType Sound = new(2, nameof(Sound));
    public static readonly IosNotificationType Alert = new(4, nameof(Alert));

    private const string CombinedName = "NotificationType";

    private IosNotificationType(int value, string name)
        : base(value, name)
    {
    }

    public static IosNotificationType operator |(IosNotificationType left, IosNotificationType right) => new(left.Value | right.Value, CombinedName);

    public static IosNotificationType operator &(IosNotificationType left, IosNotificationType right) => new(left.Value & right.Value, CombinedName);

    public static IosNotificationType BitwiseOr(IosNotificationType left, IosNotificationType right) => left | right;

    public static IosNotificationType BitwiseAnd(IosNotificationType left, IosNotificationType right) => left & right;
}
