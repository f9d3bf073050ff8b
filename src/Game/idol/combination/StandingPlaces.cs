using System.Numerics;
using Tolvane.View.Live2D;

namespace Tolvane.View.CombinationHome;

/// <summary>Where one or two idols stand side by side in a scene: one in the middle, two left and right at their own heights.</summary>
/// <remarks>Heights are known for idols 1 to 11; another idol stands at idol 1's height.</remarks>
public static class StandingPlaces
{
    public const float ViewScale = 1f;
    public const float StoryScale = 0.95f;
    public const float PairX = 3.65f;
    public const float FrontZ = 5f;
    public const float BackZ = 6f;
    public static readonly Vector3 SinglePosition = new(0f, -4.5f, FrontZ);

    private static ReadOnlySpan<float> StoryHeights => [-4.72f, -4.37f, -3.97f, -4.40f, -4.24f, -5.70f, -4.55f, -4.79f, -4.26f, -4.49f, -4.14f];

    /// <summary>The model style: a screen's for one idol, a story's for two.</summary>
    public static ControllableLive2D.IdolModelStyle StyleFor(int idolCount) =>
        idolCount == 1 ? ControllableLive2D.IdolModelStyle.View : ControllableLive2D.IdolModelStyle.Story;

    /// <summary>The index of each idol into the per-idol tables; idol 1's, logged once for the set, for an idol outside them.</summary>
    public static int[] TableIndices(IEnumerable<int> idolIds)
    {
        ArgumentNullException.ThrowIfNull(idolIds);
        int[] ids = [.. idolIds];
        var unknown = ids.Where(static id => id is < 1 or > 11).ToList();
        if (unknown.Count > 0)
        {
            TnLogger.Warn($"Idols {string.Join(", ", unknown)} have no standing values; idol 1's are used.");
        }

        return [.. ids.Select(static id => id is >= 1 and <= 11 ? id - 1 : 0)];
    }

    /// <summary>The idols' places, by position and their table indices, as scale and translation; with <paramref name="swapDepths"/> the first of two stands behind the second.</summary>
    public static List<Matrix4x4> Compute(IReadOnlyList<int> tableIndices, bool swapDepths)
    {
        ArgumentNullException.ThrowIfNull(tableIndices);
        if (tableIndices.Count == 1)
        {
            return [Place(SinglePosition, ViewScale)];
        }

        var (firstZ, secondZ) = swapDepths ? (BackZ, FrontZ) : (FrontZ, BackZ);
        return [.. tableIndices.Select((index, position) => Place(new Vector3(position == 0 ? -PairX : PairX, StoryHeights[index], position == 0 ? firstZ : secondZ), StoryScale))];
    }

    /// <summary>Puts the view at the place: its scale and its position.</summary>
    public static void Apply(ControllableLive2D live2D, Matrix4x4 place)
    {
        ArgumentNullException.ThrowIfNull(live2D);
        live2D.ResetStandingPosition();
        live2D.Transform.LocalScale = new Vector3(place.M11, place.M22, place.M33);
        live2D.Transform.LocalPosition = place.Translation;
        live2D.SortOrderFromPosition();
    }

    private static Matrix4x4 Place(Vector3 position, float scale) => Matrix4x4.CreateScale(scale, scale, 1f) * Matrix4x4.CreateTranslation(position);
}
