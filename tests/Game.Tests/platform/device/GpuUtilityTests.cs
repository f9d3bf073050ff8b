/*
 * Pins how a GPU family is chosen from the device name and the OpenGL version text. One test sets
 * both on the headless renderer and reads them back through the engine; the others pass the texts
 * directly, so a failure in the first alone points at the reading and not at the rules. The major
 * version parsed from the text decides between families whose name alone is not enough.
 */
using Game.Tests.Foundation;
using Mirrane;

namespace Game.Tests.Platform.Device;

public sealed class GpuUtilityTests : FoundationHostTest
{
    /// <summary>
    /// The version may also be a desktop one: "OpenGL 4.5" counts as 3.x and over, although the
    /// text "ES" is missing.
    /// </summary>
    [Theory]
    [InlineData("Mali-T760", "OpenGL ES 3.1", GpuKind.MaliOther)]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", "OpenGL 4.5 (Core Profile) Mesa 23.2.1", GpuKind.OtherOpenGLES3xAndOver)]
    [InlineData("Recording", "", GpuKind.Other)]
    public void TheRunningDeviceIsReadFromTheEngine(string name, string version, GpuKind expected)
    {
        Host.Renderer.DeviceName = name;
        Host.Renderer.DeviceVersion = version;

        Assert.Equal(expected, GpuUtility.GetGpuKind());
    }

    /// <summary>
    /// For Adreno the number decides: 640 falls in 4xx and over, 306 in 3xx and under. The same
    /// Mali-T760 or Tegra name changes family between ES 3.1 and ES 2.0. An empty name gives
    /// Unknown whatever the version says, whereas an unfamiliar name with an empty version gives
    /// Other.
    /// </summary>
    [Theory]
    [InlineData("Adreno (TM) 640", "OpenGL ES 3.2", GpuKind.Adreno4xxAndOver)]
    [InlineData("Adreno (TM) 306", "OpenGL ES 3.0", GpuKind.Adreno3xxAndUnder)]
    [InlineData("Mali-T760", "OpenGL ES 3.1", GpuKind.MaliOther)]
    [InlineData("Mali-T760", "OpenGL ES 2.0", GpuKind.Mali)]
    [InlineData("Mali-G72", "OpenGL ES 3.2", GpuKind.Mali)]
    [InlineData("Mali-400 MP", "OpenGL ES 2.0", GpuKind.Mali)]
    [InlineData("PowerVR Rogue GE8320", "OpenGL ES 3.2", GpuKind.AndroidPowerVR)]
    [InlineData("NVIDIA Tegra", "OpenGL ES 3.1", GpuKind.TegraK1OrX1)]
    [InlineData("NVIDIA Tegra", "OpenGL ES 2.0", GpuKind.Tegra)]
    [InlineData("Vendor X", "OpenGL ES 3.2", GpuKind.OtherOpenGLES3xAndOver)]
    [InlineData("Vendor X", "OpenGL ES 2.0", GpuKind.OtherOpenGLES2xAndUnder)]
    [InlineData("Vendor X", "", GpuKind.Other)]
    [InlineData("", "OpenGL ES 3.2", GpuKind.Unknown)]

    // Digits that cannot be read make a token or a family not qualify, without a failure.
    [InlineData("Adreno (TM) X40", "OpenGL ES 3.2", GpuKind.OtherOpenGLES3xAndOver)]
    [InlineData("Mali-TT", "OpenGL ES 3.2", GpuKind.Mali)]
    public void TheFamilyFollowsTheNameAndTheVersion(string name, string version, GpuKind expected) =>
        Assert.Equal(expected, GpuUtility.GetGpuKind(name, version));

    /// <summary>
    /// Zero means that no version was found: the name is a different one, no digit follows it, or
    /// the text is null. None of these throws.
    /// </summary>
    [Theory]
    [InlineData("OpenGL ES 3.2 build 5", 3)]
    [InlineData("OpenGL ES-CM 1.1", 1)]
    [InlineData("Vulkan 1.1", 0)]
    [InlineData("OpenGL ES x.y", 0)]
    [InlineData(null, 0)]
    public void TheMajorVersionIsTheFirstDigitAfterTheNames(string? version, int expected) =>
        Assert.Equal(expected, GpuUtility.GetOpenGlESVersion(version));
}
