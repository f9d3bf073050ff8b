using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The gift giving of the home: which idol receives the gift, and the texts of choosing her.</summary>
/// <remarks>Main thread only.</remarks>
public static class GiveGiftDM
{
    private const string HomeTag = "home";

    /// <summary>The title of the gift idol selection.</summary>
    public static string ValentineGiftIdolSelectSceneTitle => LocaleDM.GetText(HomeTag, "ui_View_Home_IdolSelect_SceneTitle") ?? string.Empty;

    /// <summary>The detail line under that title.</summary>
    public static string ValentineGiftIdolSelectSceneDetail => LocaleDM.GetText(HomeTag, "ui_View_Home_IdolSelect_SceneDetail") ?? string.Empty;

    /// <summary>The idol chosen to receive the gift; the favourite idol while no gift is being given.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static int GetGiftIdolId() =>
        Wendrel.State.Inst?.GiveGiftState is { } gift ? gift.GifgIdol : HomeDM.HomeIdolId;

    /// <summary>Every idol, in display order, for the gift idol selection.</summary>
    public static List<IIdol> GetAllIdol() => IdolDM.GetAllIdol();

    /// <summary>Makes <paramref name="idolId"/> the gift idol with a new gift state, unless she already is; then calls back.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void UpdateSelectedIdol(int idolId, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (idolId != GetGiftIdolId())
        {
            var state = Wendrel.State.Inst ?? throw new InvalidOperationException("No user is logged in.");
            state.GiveGiftState = new Wendrel.GiveGiftState(idolId);
        }

        callback();
    }
}
