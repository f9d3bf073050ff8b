using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Endpoints.Refund;

/// <summary>
/// The refund application form that the refund address opens in the browser: a marked demo page per account, reached
/// only with the token the refund path issued for it and only while the service has ended.
/// </summary>
/// <remarks>
/// The tokens are signed with a key made at each start, so an address lasts as long as the server runs. Thread-safe:
/// the key never changes once made.
/// </remarks>
internal sealed class RefundForm(ServiceEnd serviceEnd, Func<string> serverEndpoint, string pathPrefix)
{
    public const string PathName = "/refund/form";

    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);

    /// <summary>The form's address for the account: the user id and its token in the query.</summary>
    public string Address(int userId) =>
        string.Create(CultureInfo.InvariantCulture, $"{serverEndpoint()}{PathName}?user={userId}&token={Token(userId)}");

    /// <summary>Whether the request asks for the form, which then answers it.</summary>
    public bool Serves(HttpContext context) => context.Request.Path.Value == pathPrefix + PathName;

    /// <summary>The page for a known token while the service has ended; 404 while it runs, 403 for a missing or wrong token.</summary>
    public async Task HandleAsync(HttpContext context)
    {
        if (!HttpMethods.IsGet(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }

        if (!serviceEnd.IsEnded)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        if (UserOf(context.Request.Query) is not { } userId)
        {
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "text/html; charset=utf-8";
        await context.Response.WriteAsync(Page(userId), context.RequestAborted).ConfigureAwait(false);
    }

    private int? UserOf(IQueryCollection query)
    {
        if (!query.TryGetValue("user", out var users) || users is not [{ } user]
            || !int.TryParse(user, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var userId)
            || !query.TryGetValue("token", out var tokens) || tokens is not [{ } token])
        {
            return null;
        }

        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(token), Encoding.ASCII.GetBytes(Token(userId))) ? userId : null;
    }

    private string Token(int userId) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(_key, Encoding.ASCII.GetBytes(userId.ToString(CultureInfo.InvariantCulture))));

    // Only the user id, a number, comes from the request; every other word is the page's own.
    private static string Page(int userId) => string.Create(CultureInfo.InvariantCulture, $$"""
        <!DOCTYPE html>
        <html lang="ja">
        <head><meta charset="utf-8"><title>［デモ］払戻し申込み</title></head>
        <body>
        <h1>［デモ］払戻し申込みフォーム</h1>
        <p>ローカルサーバーのデモページです。実際の払戻しは行われず、送信もできません。</p>
        <p>プレイヤーID: {{userId}}</p>
        <form onsubmit="return false">
        <p><label>金融機関名 <input name="bank"></label></p>
        <p><label>支店名 <input name="branch"></label></p>
        <p><label>口座番号 <input name="account"></label></p>
        <p><label>口座名義（カナ） <input name="holder"></label></p>
        <p><label>メールアドレス <input name="mail" type="email"></label></p>
        <p><button type="submit" disabled>［デモ］送信できません</button></p>
        </form>
        </body>
        </html>
        """);
}
