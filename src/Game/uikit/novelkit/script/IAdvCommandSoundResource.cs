namespace Sulvex.NovelKit;

/// <summary>A command that names a sound asset.</summary>
public interface IAdvCommandSoundResource : IAdvCommandResource
{
    string SoundResource { get; }
}
