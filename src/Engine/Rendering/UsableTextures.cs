using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>Keeps disposed textures out of draws: such a draw goes untextured, and the first one logs an error naming the texture.</summary>
internal static class UsableTextures
{
    private static readonly ConditionalWeakTable<Texture2D, object> Reported = new();

    public static Texture2D? Of(Texture2D? texture, object owner)
    {
        if (texture is not { IsDisposed: true })
        {
            return texture;
        }

        if (!Reported.TryGetValue(texture, out _))
        {
            Reported.Add(texture, owner);
            EngineLog.Error($"{owner} draws the disposed texture '{texture.Name}'; it draws untextured instead.");
        }

        return null;
    }
}
