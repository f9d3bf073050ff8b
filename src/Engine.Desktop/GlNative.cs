/*
 * Binds stencil, clear, renderbuffer and string-query functions straight to the system's OpenGL
 * library; each acts on the context current on the calling thread, so the window must be open
 * first.
 */
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>The few GL calls Raylib does not wrap: the stencil, buffer clears, depth-stencil render buffers and the device's texts.</summary>
/// <remarks>The system's libGL exports every entry point of the context Raylib makes current, so they are called directly.</remarks>
internal static partial class GlNative
{
    public const int StencilTest = 0x0B90;
    /// <summary>
    /// The buffer bits combine with OR into one Clear mask: 0x4000 | 0x0100 | 0x0400 = 0x4500
    /// clears all three.
    /// </summary>
    public const uint ColorBufferBit = 0x4000;
    public const uint DepthBufferBit = 0x0100;
    public const uint StencilBufferBit = 0x0400;
    public const int Renderbuffer = 0x8D41;
    public const int Depth24Stencil8 = 0x88F0;
    public const int Renderer = 0x1F01;
    public const int Version = 0x1F02;

    private const string Library = "libGL.so.1";

    [LibraryImport(Library, EntryPoint = "glEnable")]
    public static partial void Enable(int capability);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    public static partial void Disable(int capability);

    [LibraryImport(Library, EntryPoint = "glStencilFunc")]
    public static partial void StencilFunc(int function, int reference, uint mask);

    [LibraryImport(Library, EntryPoint = "glStencilOp")]
    public static partial void StencilOp(int stencilFail, int depthFail, int pass);

    /// <summary>
    /// The write mask also limits Clear: stencil bits masked off here keep their old values.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glStencilMask")]
    public static partial void StencilMask(uint mask);

    /// <summary>
    /// Only stores the value; the stencil changes at the next Clear with StencilBufferBit.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glClearStencil")]
    public static partial void ClearStencil(int value);

    [LibraryImport(Library, EntryPoint = "glClear")]
    public static partial void Clear(uint mask);

    /// <summary>
    /// Writes count names, so buffers must have room for that many uints.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGenRenderbuffers")]
    public static unsafe partial void GenRenderbuffers(int count, uint* buffers);

    [LibraryImport(Library, EntryPoint = "glBindRenderbuffer")]
    public static partial void BindRenderbuffer(int target, uint buffer);

    /// <summary>
    /// The result points to a null-terminated string that GL owns: copy it, never free it; zero
    /// means failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetString")]
    public static partial nint GetString(int name);

    /// <summary>
    /// Sizes the renderbuffer bound to target, so BindRenderbuffer comes first.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glRenderbufferStorage")]
    public static partial void RenderbufferStorage(int target, int format, int width, int height);
}
