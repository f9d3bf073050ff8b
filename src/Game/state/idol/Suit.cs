using System.Collections.Immutable;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One suit of one idol: the files its model is built from and the parts that take touches.</summary>
public sealed class Suit
{
    private const string PlaceholderModelName = "any_0001";
    private const string PlaceholderMocAssetPath = "Live2D/Moc3/mdl_any_0001";
    private const string PlaceholderPhysicsJsonAssetPath = "Live2D/Physics/phy_any_0001.physics";
    private const string PlaceholderTexturePath = "Live2D/Textures/tex_any_0001";

    /// <summary>The hit-area parts every model has, in the order touches report them.</summary>
    private static readonly ImmutableArray<string> HitAreaPartNames =
    [
        "D_REF_PT_FACE", "D_REF_PT_NECK", "D_REF_PT_HAND_R", "D_REF_PT_HAND_L", "D_REF_PT_ARM_R", "D_REF_PT_ARM_L", "D_REF_PT_MOUTH",
        "D_REF_PT_HEAD", "D_REF_PT_CHEEK", "D_REF_PT_HIP", "D_REF_PT_LEG_R", "D_REF_PT_LEG_L", "D_REF_PT_HEART", "D_REF_PT_SIDEBODY1",
        "D_REF_PT_SIDEBODY2", "D_REF_PT_SIDEBODY3", "D_REF_PT_UPPERBODY", "D_REF_PT_ARM_L2", "D_REF_PT_ARM_R2", "D_REF_PT_WING_L", "D_REF_PT_WING_R",
    ];

    /// <summary>Builds the suit of the id; an idol under maintenance wears the placeholder model instead.</summary>
    /// <exception cref="InvalidDataException">The suit table has no row of the id.</exception>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public Suit(int id)
    {
        var row = SuitMaster.Get(id) ?? throw MissingRow.Of("m_suit", "id", id);
        IdolId = row.IdolId;
        SuitId = row.Id;
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A suit is built for a logged-in user.");
        if (state.MainteIdolIds?.Contains(IdolId) == true)
        {
            ModelName = PlaceholderModelName;
            MocAssetPath = PlaceholderMocAssetPath;
            PhysicsJsonAssetPath = PlaceholderPhysicsJsonAssetPath;
            TexturePathNames = [PlaceholderTexturePath];
        }
        else
        {
            ModelName = row.ModelName;
            MocAssetPath = row.MocAssetPath;
            PhysicsJsonAssetPath = row.PhysicsJsonAssetPath;
            TexturePathNames = [.. SuitTextureMaster.Select("WHERE suit_id = ? ORDER BY order_no", id).Select(static texture => texture.TextureImageAssetPath)];
            AdditionalParts = [.. SuitAdditionalPartsMaster.Select("WHERE suit_id = ?", id).Select(static parts => new SuitAdditionalParts(parts))];
            EffectLayerMotionPath = row.EffectLayerMotionPath;
        }

        ColliderPartNames = [.. HitAreaPartNames];
    }

    public int IdolId { get; set; }

    public int SuitId { get; set; }

    /// <summary>The name of the model's scene object.</summary>
    public string ModelName { get; set; }

    public string MocAssetPath { get; set; }

    public string PhysicsJsonAssetPath { get; set; }

    /// <summary>The texture paths by texture number.</summary>
    public string[] TexturePathNames { get; set; }

    /// <summary>The parts that take touches; the same for every suit.</summary>
    public string[] ColliderPartNames { get; set; }

    /// <summary>The clip the effect layer plays after every build and reset; null when there is none.</summary>
    public string? EffectLayerMotionPath { get; set; }

    /// <summary>The extra parts; null on the placeholder model.</summary>
    public SuitAdditionalParts[]? AdditionalParts { get; set; }
}
