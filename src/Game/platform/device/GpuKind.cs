namespace Mirrane;

/// <summary>The GPU family of the device; one value at a time.</summary>
[Flags]
public enum GpuKind
{
    Unknown = 0,
    Apple = 1,
    ApplePowerVR = 2,
    AndroidPowerVR = 4,
    Adreno3xxAndUnder = 8,
    Adreno4xxAndOver = 16,
    Mali = 32,
    MaliOther = 64,
    Tegra = 128,
    TegraK1OrX1 = 256,
    OtherOpenGLES2xAndUnder = 512,
    OtherOpenGLES3xAndOver = 1024,
    Other = 2048,
}
