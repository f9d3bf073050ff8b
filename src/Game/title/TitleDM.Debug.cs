namespace Tolvane.DM;

// The debug switches that skip steps of the first start. A release client has none: each reads false and ignores
// what is written.
public static partial class TitleDM
{
    public static bool SkipTermsOfUse
    {
        get => false;
        set => Ignore(value);
    }

    public static bool SkipMustTutorial
    {
        get => false;
        set => Ignore(value);
    }

    public static bool SkipInputName
    {
        get => false;
        set => Ignore(value);
    }

    public static bool SkipMainTutorial
    {
        get => false;
        set => Ignore(value);
    }

    public static bool SkipFirstInfoTrigger
    {
        get => false;
        set => Ignore(value);
    }

    public static bool SkipFavoriteIdol
    {
        get => false;
        set => Ignore(value);
    }

    public static void UpdateAllSkip(bool enabled) => Ignore(enabled);

    private static void Ignore(bool value) => _ = value;
}
