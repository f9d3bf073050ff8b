using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>Keeps disposed textures out of draws: such a draw goes untextured, and the first one logs an error naming the texture.</summary>
internal static class UsableTextures
{
    private static readonly ConditionalWeakTable<Texture2D, object> Reported = new();

    // Called for every draw: the check stays in the caller, the report out of it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Texture2D? Of(Texture2D? texture, object owner) => texture is { IsDisposed: true } ? Disposed(texture, owner) : texture;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Texture2D? Disposed(Texture2D texture, object owner)
    {
        if (!Reported.TryGetValue(texture, out _))
        {
            Reported.Add(texture, owner);
            EngineLog.Error($"{owner} draws the disposed texture '{texture.Name}'; it draws untextured instead.");
        }

        return null;
    }
}
