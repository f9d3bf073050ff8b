using Engine;

/// <summary>The native touch-input bridge; on the desktop the touches are the engine's pointers.</summary>
/// <remarks>Main thread only.</remarks>
public static partial class NativeInput
{
    private static readonly LoopValue<bool> Initialized = new(LoopScope.Application, false);

    /// <summary>Whether the start-up has initialised the touch input.</summary>
    public static bool IsInitialized => Initialized.Value;

    /// <summary>Initialises the touch input; the first start calls it once, a second call changes nothing.</summary>
    /// <remarks>The engine's pointers need no set-up of their own, so the bridge only records that the start-up ran it.</remarks>
    public static void NativeInputInitialize_() => Initialized.Value = true;
}
