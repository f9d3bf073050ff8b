namespace Game.Tests.View.Widgets.Buttons;

/// <summary>Fields of every kind a sound entry's path might name; only the public static text resolves.</summary>
internal sealed class SoundPathSamples
{
    public static readonly string Listed = "1001";

    public static readonly int Number = 1001;

    public readonly string Instance = "1001";

    internal static readonly string Hidden = "1001";
}
