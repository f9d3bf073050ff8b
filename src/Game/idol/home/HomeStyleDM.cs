using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The limited-time looks of the home: the current style, the look of a style or of the normal home, and the player's choice to apply it.</summary>
/// <remarks>Computed at every call; the choice lives in local storage. Main thread only.</remarks>
public static partial class HomeStyleDM
{
    public const int InvalidHomeStyleId = -1;
    public const int NormalHomeStyleId = 0;
    public const int IsApplyHomeStyleValue = 1;
    public const int IsNotApplyHomeStyleValue = 0;

    /// <summary>The style of the latest start whose period holds now, both ends included, in the client's world; -1 when none or before the main tutorial is cleared.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known.</exception>
    public static int GetInSessionHomeStyleId()
    {
        if (!UserDM.IsTutorialMainPlayClear)
        {
            return InvalidHomeStyleId;
        }

        var now = Clock.RequireTimestamp();
        var cond = string.Format(CultureInfo.InvariantCulture, "WHERE start_at <= {0} AND end_at >= {0} AND world IN (?, ?) ORDER BY start_at", now);
        return HomeStyleMaster.Select(cond, (int)WorldDM.GetWorld(), (int)World.All).LastOrDefault()?.Id ?? InvalidHomeStyleId;
    }

    /// <summary>
    /// The look of the style: its card for the favourite idol (else her own) before its background. An image background
    /// shows the image and its effect, a shader the idol's system background; without a background row, or with a type
    /// this client does not know (logged), the normal home's background.
    /// </summary>
    /// <returns>Null for -1, 0 or a style without a row.</returns>
    public static HomeStyleInfo? GetHomeStyle(int homeStyleId)
    {
        if (!ValidateHomeStyleId(homeStyleId) || HomeStyleMaster.Get(homeStyleId) is null)
        {
            return null;
        }

        var cardId = HomeStyleCardMaster.Get(homeStyleId, HomeDM.HomeIdolId)?.CardId ?? HomeLive2DDM.GetFavoriteIdolCardId();
        var suit = HomeLive2DDM.GetSuit(cardId, false);
        switch (HomeStyleBackgroundMaster.Get(homeStyleId))
        {
            case { Type: BackgroundImageType.Image } image:
                var effect = image.BackgroundEffectId is { } effectId ? BackgroundEffectMaster.Get(effectId)?.EffectAssetPath : null;
                return new HomeStyleInfo(homeStyleId, cardId, suit, new BackgroundTheme(image.BackgroundAssetPath ?? string.Empty), effect ?? string.Empty);
            case { Type: BackgroundImageType.Shader }:
                return new HomeStyleInfo(homeStyleId, cardId, suit, new BackgroundTheme(suit.IdolId, true), string.Empty);
            case { } unknown:
                TnLogger.Error(string.Create(CultureInfo.InvariantCulture, $"Home style {homeStyleId} has a background of unknown type {(int)unknown.Type}; it shows the home's own background."));
                return new HomeStyleInfo(homeStyleId, cardId, suit, HomeDM.GetBackgroundImageAssetTheme(), FavoriteEffectPath());
            default:
                return new HomeStyleInfo(homeStyleId, cardId, suit, HomeDM.GetBackgroundImageAssetTheme(), FavoriteEffectPath());
        }
    }

    /// <summary>The normal home: the favourite card and the favourite idol's own background with its effect.</summary>
    public static HomeStyleInfo GetNormalHomeStyle()
    {
        var cardId = HomeLive2DDM.GetFavoriteIdolCardId();
        return new HomeStyleInfo(NormalHomeStyleId, cardId, HomeLive2DDM.GetSuit(cardId, false), HomeDM.GetBackgroundImageAssetTheme(), FavoriteEffectPath());
    }

    /// <summary>Whether the style shows now; a style met for the first time starts applied and the choice of the one before is forgotten.</summary>
    public static bool IsApplyHomeStyle(int homeStyleId)
    {
        switch (homeStyleId)
        {
            case NormalHomeStyleId:
                return true;
            case InvalidHomeStyleId:
                return false;
        }

        if (TnLocalStorage.LastHomeStyleId != homeStyleId)
        {
            UpdateApplyState(homeStyleId, true);
        }

        return TnLocalStorage.IsHomeStyleApply == IsApplyHomeStyleValue;
    }

    /// <summary>Stores the player's choice for the style; ignored for -1 and 0.</summary>
    public static void UpdateApplyState(int homeStyleId, bool isApply)
    {
        if (!ValidateHomeStyleId(homeStyleId))
        {
            return;
        }

        TnLocalStorage.LastHomeStyleId = homeStyleId;
        TnLocalStorage.IsHomeStyleApply = isApply ? IsApplyHomeStyleValue : IsNotApplyHomeStyleValue;
    }

    /// <summary>The style's card for the favourite idol; null when the id is not a style's or the style has no card for her.</summary>
    public static int? GetCardIdFromHomeStyle(int homeStyleId) =>
        ValidateHomeStyleId(homeStyleId) && HomeStyleMaster.Get(homeStyleId) is not null ? HomeStyleCardMaster.Get(homeStyleId, HomeDM.HomeIdolId)?.CardId : null;

    public static bool ValidateHomeStyleId(int homeStyleId) => homeStyleId is not (InvalidHomeStyleId or NormalHomeStyleId);

    private static string FavoriteEffectPath() => HomeBackgroundDM.GetHomeBackground()?.EffectAssetPath ?? string.Empty;
}
