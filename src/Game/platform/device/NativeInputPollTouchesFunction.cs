namespace Mirrane;

/// <summary>The touch library's export "NativeInputPollTouches".</summary>
/// <param name="result">Where up to <paramref name="resultLength"/> <see cref="NativeTouch"/> records go, oldest first; may be null when nothing is pending.</param>
/// <param name="resultLength">The records <paramref name="result"/> has room for.</param>
/// <param name="anyRemaining">A 32-bit integer set non-zero when more records are pending, else zero.</param>
/// <returns>How many records were written.</returns>
public delegate int NativeInputPollTouchesFunction(nint result, int resultLength, nint anyRemaining);
