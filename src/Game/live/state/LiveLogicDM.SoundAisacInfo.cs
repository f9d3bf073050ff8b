namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The name of an audio control parameter of the sound middleware.</summary>
    public sealed class SoundAisacInfo(string name)
    {
        public string Name { get; set; } = name;
    }
}
