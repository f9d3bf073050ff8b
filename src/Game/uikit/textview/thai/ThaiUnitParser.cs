/*
 * Cuts one Thai run into clusters by feeding its characters to ThaiUnitFactory until one is
 * refused. Parse fills CharacterTypes and Units for the calling thread, both counted from the
 * start of the run. The next call on that thread clears them, so a caller must read them first.
 */
using ThaiUtils.UnitParser;

namespace ThaiUtils;

/// <summary>Cuts a Thai run into syllable clusters.</summary>
/// <remarks>The lists of the last call are the calling thread's own.</remarks>
public static class ThaiUnitParser
{
    [ThreadStatic]
    private static List<CharacterType>? _characterTypeList;
    [ThreadStatic]
    private static List<ThaiUnit>? _unitList;

    private static List<CharacterType> CharacterTypeList => _characterTypeList ??= [];
    private static List<ThaiUnit> UnitList => _unitList ??= [];

    public static IReadOnlyList<CharacterType> CharacterTypes => CharacterTypeList;

    public static IReadOnlyList<ThaiUnit> Units => UnitList;

    public static void Parse(string text, int startIndex, int length)
    {
        ArgumentNullException.ThrowIfNull(text);
        CharacterTypeList.Clear();
        UnitList.Clear();
        ThaiUnitFactory.Reset();
        for (var i = 0; i < length; i++)
        {
            CharacterTypeList.Add(ThaiTable.GetType(text[startIndex + i]));
        }

        var covered = 0;
        var i2 = 0;
        while (i2 < length)
        {
            // Past the run's end the lookahead is Other, even if the text goes on.
            var next = i2 + 1 < length ? text[startIndex + i2 + 1] : '\0';
            var nextType = i2 + 1 < length ? CharacterTypeList[i2 + 1] : CharacterType.Other;
            if (ThaiUnitFactory.Push(text[startIndex + i2], CharacterTypeList[i2], next, nextType))
            {
                i2++;
                continue;
            }

            var unit = ThaiUnitFactory.Get();
            UnitList.Add(unit);
            covered += unit.Length;
            var built = ThaiUnitFactory.Length;
            ThaiUnitFactory.Reset();
            // A refused character is offered again to the new cluster; if even an empty one
            // refused it, it stays a unit of its own.
            i2 = built > 0 ? i2 : i2 + 1;
        }

        // The loop closes a cluster only on a refusal, so an accepted tail is still open here.
        if (covered < length)
        {
            UnitList.Add(ThaiUnitFactory.Get());
        }
    }
}
