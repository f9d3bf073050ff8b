/*
 * Wraps four static account managers in one record of delegates, so that a test can run the same
 * steps against whichever service it names. Of builds the record, adapting the managers whose
 * signatures differ and casting their state enums to int. The delegates act on the managers'
 * static state, so two drivers of one name share the same link.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Title.Accounts;

/// <summary>One outside service's manager seen the same way as the others: look-up, decision, link, unlink, flag.</summary>
/// <remarks>States are compared through <see cref="Linked"/> and <see cref="NotLinked"/>, as every manager numbers them alike.</remarks>
internal sealed record ServiceDriver(
    string Name,
    DataLinkServiceType ServiceType,
    Action<Action<int>> GetState,
    Action<Action?, Action<DataLinkUserData, DataLinkUserData, Action<Action>>?, Action<DataLinkUserData, Action<Action>>?> ChangeUser,
    Action<Action, Action> Link,
    Action<Action> Unlink,
    Func<bool> IsLinked)
{
    /// <summary>
    /// The casts in Of hide the enum types, so renumbering a manager's states would break
    /// comparisons with these two values without a compile error.
    /// </summary>
    public const int Linked = 0;
    public const int NotLinked = 1;

    public static readonly string[] Names = ["twitter", "facebook", "norvuid", "gameservice"];

    /// <summary>
    /// For norvuid the look-up is chosen when GetState runs, not when the driver is built: data
    /// link if logged in at that moment, recovery otherwise. Its unlink fails the test when a fresh
    /// login is asked for, so a test of that answer calls NorvuIdDM directly. The gameservice link
    /// ignores its second callback. An unknown name throws.
    /// </summary>
    public static ServiceDriver Of(string name) => name switch
    {
        "twitter" => new(
            name,
            DataLinkServiceType.Twitter,
            callback => TwitterDM.GetState(state => callback((int)state)),
            TwitterDM.ChangeUser,
            TwitterDM.Link,
            TwitterDM.Unlink,
            () => TwitterDM.IsLinked),
        "facebook" => new(
            name,
            DataLinkServiceType.Facebook,
            callback => FacebookDM.GetState(state => callback((int)state)),
            FacebookDM.ChangeUser,
            FacebookDM.Link,
            FacebookDM.UnLink,
            () => FacebookDM.IsLinked),
        "norvuid" => new(
            name,
            DataLinkServiceType.NorvuId,
            callback => (Auth.IsLoggedIn ? (Action<Action<NorvuIdDM.State>, Action<Action>?>)NorvuIdDM.GetStateForDataLink : NorvuIdDM.GetStateForRecovery)(
                state => callback((int)state), null),
            NorvuIdDM.ChangeUser,
            NorvuIdDM.Link,
            done => NorvuIdDM.Unlink(done, () => Assert.Fail("the unlink asked for a fresh login"), () => Assert.Fail("the unlink failed")),
            () => NorvuIdDM.IsLinked),
        "gameservice" => new(
            name,
            DataLinkServiceType.GooglePlay,
            callback => PlatformGameServiceDM.GetState(state => callback((int)state), null, skipAuthenticate: false),
            PlatformGameServiceDM.ChangeUser,
            (done, _) => PlatformGameServiceDM.Link(done),
            PlatformGameServiceDM.Unlink,
            () => PlatformGameServiceDM.IsLinked),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such outside service."),
    };

    public override string ToString() => Name;
}
