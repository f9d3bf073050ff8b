using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The world (region) of this client and the worlds whose master rows it may see.</summary>
public static class WorldDM
{
    public static World GetWorld() => World.Jp;

    /// <summary>Makes the client's culture the thread's culture for number and date formatting.</summary>
    public static void SetCulture()
    {
        var name = EmbeddedTextDM.GetEmbeddedText("WorldDM.CultureName") ?? "ja-JP";
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
    }

    /// <summary>All, this client's world, then the worlds the login added.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static List<World> GetWorldList()
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The world list needs a logged-in user.");
        return [World.All, World.Jp, .. state.AdditionalAvailableWorlds ?? []];
    }

    /// <summary>The numbers of the world list joined by ", ", for master-select conditions.</summary>
    public static string GetWorldValueListStr() =>
        string.Join(", ", GetWorldList().Select(world => ((int)world).ToString(CultureInfo.InvariantCulture)));
}
