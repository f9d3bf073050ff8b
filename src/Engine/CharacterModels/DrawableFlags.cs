namespace Engine.CharacterModels;

/// <summary>The bits of a drawable's constant flags.</summary>
public static class DrawableFlags
{
    /// <summary>Bit 0: the drawable adds its colour to what is behind it.</summary>
    public const byte BlendAdditive = 1;

    /// <summary>Bit 1: the drawable multiplies what is behind it by its colour.</summary>
    public const byte BlendMultiplicative = 2;
}
