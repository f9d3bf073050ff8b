/*
 * Numbers six account-link services from one; zero names no service.
 */
namespace Tolvane.DM.Dbapi;

public enum DataLinkServiceType
{
    GameCenter = 1,
    GooglePlay = 2,
    Twitter = 3,
    NorvuId = 4,
    Facebook = 5,
    SignInWithApple = 6,
}
