using System.Runtime.Intrinsics;

namespace Tolvane.Loader;

/// <summary>The AES rounds of one processor's instruction set, for <see cref="AesCounterMode{TRounds}"/>.</summary>
internal interface IAesRounds
{
    /// <summary>Whether the processor has the instructions.</summary>
    static abstract bool IsSupported { get; }

    /// <summary>One full round: sub bytes, shift rows, mix columns, then the round key added.</summary>
    static abstract Vector128<byte> Round(Vector128<byte> state, Vector128<byte> roundKey);

    /// <summary>The last round, without mix columns.</summary>
    static abstract Vector128<byte> LastRound(Vector128<byte> state, Vector128<byte> roundKey);
}
