namespace LocalServer.Endpoints.Gacha;

/// <summary>The dictionary ids of the messages a refused draw answers with, and whether each sends the player back to the title.</summary>
internal static class GachaRefusal
{
    public const string Expired = "gacha.m_gacha_draw_error_expired";
    public const string Limit = "gacha.m_gacha_draw_error_limit";
    public const string Discount = "gacha.m_gacha_draw_error_discount";
    public const string Idol = "gacha.m_gacha_draw_error_idol";
    public const string Step = "gacha.m_gacha_draw_error_step";
    public const string Short = "gacha.m_gacha_draw_error_short";

    /// <summary>An ended group leaves the player's list stale as a whole, so only it goes back to the title.</summary>
    public static bool BackToTitle(string key) => key == Expired;
}
