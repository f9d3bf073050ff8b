/*
 * Gives the client a set of debug options that are fixed in code. Each getter answers a constant
 * (false, 0 or null) and each setter discards its value, so code that assigns an option compiles
 * and runs without any effect. The object therefore holds no state.
 */
using Tolvane.DM;

namespace Wendrel;

/// <summary>Debug options of the client; every option reads its fixed value and ignores what is set.</summary>
public sealed class DebugState
{
    public bool IsDebugAuto
    {
        get => false;
        // The discard keeps nothing: after assigning true, the getter still answers false.
        set => _ = value;
    }

    public bool IsScoreInconsistencyCheck
    {
        get => false;
        set => _ = value;
    }

    public int OneSecModeState
    {
        get => 0;
        set => _ = value;
    }

    public bool IsForceVideoAdFailed
    {
        get => false;
        set => _ = value;
    }

    public int LiveUIRandomSeed
    {
        get => 0;
        set => _ = value;
    }

    public int DebugNoteCount
    {
        get => 0;
        set => _ = value;
    }

    public int? DummyGachaResultCardId
    {
        // Null stands apart from every integer, so a reader can tell that no card id is given.
        get => null;
        set => _ = value;
    }

    public bool SkipMustTutorial
    {
        get => false;
        set => _ = value;
    }

    public bool SkipFavoriteIdol
    {
        get => false;
        set => _ = value;
    }

    public bool SkipFirstInfoTrigger
    {
        get => false;
        set => _ = value;
    }

    public bool SkipInputName
    {
        get => false;
        set => _ = value;
    }

    public bool SkipMainTutorial
    {
        get => false;
        set => _ = value;
    }

    public bool SkipTermsOfUse
    {
        get => false;
        set => _ = value;
    }

    /// <summary>The suit the model viewer shows.</summary>
    public Suit? MoeSuit
    {
        get => null;
        set => _ = value;
    }
}
