/*
 * Checks how a suit gets its model, physics, texture, extra part and effect paths from the suit
 * tables. The constructor opens the tables, and every test logs in before it builds a suit,
 * because the state's list of idols under maintenance decides between the suit's own files and the
 * placeholder.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;

using static Game.Tests.Idol.Records.IdolRecordTables;

namespace Game.Tests.Idol.Records;

/// <summary>A suit built from the builder's suit tables, as an idol under maintenance and as any other.</summary>
public sealed class SuitTests : ClientStateTest
{
    private const int CorrectedSuit = IdolSample.CorrectedSuitId;

    public SuitTests() => new IdolRecordTables(Db).Open();

    [Fact]
    public void TheCorrectedSuitHasItsFilesTexturesInOrderItsExtraPartAndItsEffectClip()
    {
        // The user has no idols at all, so a suit is built from the master tables without any user
        // row.
        LogInWearing(null);

        var suit = new Suit(CorrectedSuit);

        Assert.Equal((1, CorrectedSuit, $"suit_{CorrectedSuit}"), (suit.IdolId, suit.SuitId, suit.ModelName));
        Assert.Equal(($"Live2D/Moc3/mdl_suit_{CorrectedSuit}", $"Live2D/Physics/phy_suit_{CorrectedSuit}.physics"), (suit.MocAssetPath, suit.PhysicsJsonAssetPath));
        Assert.Equal([$"Live2D/Textures/tex_suit_{CorrectedSuit}_01", $"Live2D/Textures/tex_suit_{CorrectedSuit}_02"], suit.TexturePathNames);
        Assert.Equal([("D_REF_PT_MARK_RIBBON", $"suit/{CorrectedSuit}/parts_ribbon")], suit.AdditionalParts!.Select(parts => (parts.PartsMarkId, parts.PartsAssetPath)));
        Assert.Equal($"suit/{CorrectedSuit}/effect_layer", suit.EffectLayerMotionPath);
        Assert.Equal(21, suit.ColliderPartNames.Length);
        // The count with the first and last names pins down the ends of the list without repeating
        // all 21 names.
        Assert.Equal(("D_REF_PT_FACE", "D_REF_PT_WING_R"), (suit.ColliderPartNames[0], suit.ColliderPartNames[^1]));
    }

    [Fact]
    public void ASuitWithoutExtraPartsHasAnEmptyArrayAndNoEffectClip()
    {
        LogInWearing(null);

        var suit = new Suit(CorrectedSuit + 1);

        // No extra parts gives an empty array, while the placeholder under maintenance gives null.
        // Code that reads AdditionalParts has to cope with both.
        Assert.NotNull(suit.AdditionalParts);
        Assert.Empty(suit.AdditionalParts);
        Assert.Null(suit.EffectLayerMotionPath);
    }

    [Fact]
    public void AnIdolUnderMaintenanceWearsThePlaceholderWithTheIdsOfTheRow()
    {
        // The list holds idol ids, not suit ids, so the suit's row is still read to find its idol.
        // It is set before the suit is built, since the constructor picks the files.
        LogInWearing(null).MainteIdolIds = [1];

        var suit = new Suit(CorrectedSuit);

        Assert.Equal((1, CorrectedSuit), (suit.IdolId, suit.SuitId));
        Assert.Equal(("any_0001", "Live2D/Moc3/mdl_any_0001", "Live2D/Physics/phy_any_0001.physics"), (suit.ModelName, suit.MocAssetPath, suit.PhysicsJsonAssetPath));
        Assert.Equal(["Live2D/Textures/tex_any_0001"], suit.TexturePathNames);
        Assert.Null(suit.AdditionalParts);
        Assert.Null(suit.EffectLayerMotionPath);
        Assert.Equal(21, suit.ColliderPartNames.Length);
        // This suit keeps its own model, which shows that the placeholder is chosen by idol and
        // not for everyone once the list has an entry.
        Assert.Equal($"suit_{CorrectedSuit + 1}", new Suit(CorrectedSuit + 1).ModelName);
    }

    [Fact]
    public void ASuitWithoutItsRowFailsNamingTheTableAndTheId()
    {
        LogInWearing(null);

        var error = Assert.Throws<InvalidDataException>(() => new Suit(99));

        Assert.Equal("m_suit has no row with id 99.", error.Message);
    }
}
