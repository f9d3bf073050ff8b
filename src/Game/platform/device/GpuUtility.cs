using System.Text.RegularExpressions;

namespace Mirrane;

/// <summary>The GPU family and OpenGL ES major version read from the graphics device's name and version texts.</summary>
/// <remarks>A character or remainder that should be a decimal number and is not makes its token or family not qualify; nothing throws.</remarks>
public static partial class GpuUtility
{
    /// <summary>The family of the running engine's graphics device, from its name and version.</summary>
    public static GpuKind GetGpuKind() => GetGpuKind(Engine.SystemInfo.GraphicsDeviceName, Engine.SystemInfo.GraphicsDeviceVersion);

    /// <summary>The family of a device name, told apart further by the OpenGL ES version of <paramref name="graphicsDeviceVersion"/>.</summary>
    public static GpuKind GetGpuKind(string? graphicsDeviceName, string? graphicsDeviceVersion)
    {
        if (string.IsNullOrEmpty(graphicsDeviceName))
        {
            return GpuKind.Unknown;
        }

        var name = graphicsDeviceName;
        var es = GetOpenGlESVersion(graphicsDeviceVersion);
        if (name.StartsWith("PowerVR", StringComparison.Ordinal))
        {
            return GpuKind.AndroidPowerVR;
        }

        if (name.StartsWith("Adreno", StringComparison.Ordinal)
            && FirstDigitOfToken(name, static token => !token.Contains("Adreno", StringComparison.Ordinal) && !token.Contains("(TM)", StringComparison.Ordinal)) is { } series)
        {
            return series > 3 ? GpuKind.Adreno4xxAndOver : GpuKind.Adreno3xxAndUnder;
        }

        if (name.StartsWith("Mali", StringComparison.Ordinal))
        {
            var remainder = NotTOrDigit().Replace(name, string.Empty);
            return remainder.Length > 1 && int.TryParse(remainder.AsSpan(1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var model)
                && model >= 600 && es >= 3
                ? GpuKind.MaliOther
                : GpuKind.Mali;
        }

        if (name.Contains("Tegra", StringComparison.Ordinal))
        {
            return es < 3 ? GpuKind.Tegra : GpuKind.TegraK1OrX1;
        }

        if (es >= 1)
        {
            return es < 3 ? GpuKind.OtherOpenGLES2xAndUnder : GpuKind.OtherOpenGLES3xAndOver;
        }

        return GpuKind.Other;
    }

    /// <summary>The major OpenGL ES version of a version text such as "OpenGL ES 3.2 build 5", or 0.</summary>
    public static int GetOpenGlESVersion(string? openGlVersion) =>
        string.IsNullOrEmpty(openGlVersion) || !openGlVersion.Contains("OpenGL", StringComparison.Ordinal)
            ? 0
            : FirstDigitOfToken(openGlVersion, static token => !token.Contains("OpenGL", StringComparison.Ordinal) && !token.Contains("ES", StringComparison.Ordinal)) ?? 0;

    // The first space-separated token that passes and starts with a decimal digit gives that digit.
    private static int? FirstDigitOfToken(string text, Func<string, bool> qualifies)
    {
        foreach (var token in text.Split(' '))
        {
            if (qualifies(token) && token.Length > 0 && char.IsAsciiDigit(token[0]))
            {
                return token[0] - '0';
            }
        }

        return null;
    }

    [GeneratedRegex("[^T0-9]")]
    private static partial Regex NotTOrDigit();
}
