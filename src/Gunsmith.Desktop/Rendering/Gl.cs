/*
 * Passes calls straight to the system's OpenGL library through generated marshalling, with raw
 * numbers and pointers and no checks of its own. A missing library or function shows only when a
 * call is first made, so callers wrap their use in a catch filtered by Missing. The calls act on
 * the context current on the calling thread. They also bypass raylib's batch, so pending raylib
 * drawing has to be flushed first where order matters, as FrameClear does.
 */
using System.Runtime.InteropServices;

namespace Gunsmith.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls the game makes past raylib (a clear of all three buffers, the still-scenery picture's buffers,
/// copy, rim layer read-back and its band, the renderer's name), bound once from the system's GL library. Where that library or a call is missing
/// they throw <see cref="DllNotFoundException"/> or <see cref="EntryPointNotFoundException"/> (see <see cref="Missing"/>);
/// each user then falls back to raylib's way or does without.
/// </summary>
internal static unsafe partial class Gl
{
    /// <summary>
    /// A Linux library name; where it cannot be loaded, the first call throws DllNotFoundException.
    /// </summary>
    private const string Library = "libGL.so.1";

    /// <summary>
    /// Separate bits, joined with | into one mask: all three give 0x4500.
    /// </summary>
    public const uint ColorBit = 0x4000, DepthBit = 0x0100, StencilBit = 0x0400;

    /// <summary>True for the exceptions a missing library or entry point throws.</summary>
    public static bool Missing(Exception e) => e is DllNotFoundException or EntryPointNotFoundException;

    /// <summary>
    /// The returned text belongs to GL: copy it out and never free it. It is null on an error.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetString")]
    public static partial IntPtr GetString(uint name);

    [LibraryImport(Library, EntryPoint = "glClearColor")]
    public static partial void ClearColor(float r, float g, float b, float a);

    /// <summary>
    /// Obeys the scissor box and write masks, so depth stays as it was while depth writes are off.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glClear")]
    public static partial void Clear(uint mask);

    /// <summary>
    /// The buffer must hold every value the name yields; a viewport query writes four ints.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetIntegerv")]
    public static partial void GetIntegerv(uint name, int* data);

    /// <summary>
    /// Reading an error also clears it, so drain old ones before testing a particular call.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetError")]
    public static partial uint GetError();

    [LibraryImport(Library, EntryPoint = "glGenTextures")]
    public static partial void GenTextures(int n, uint* ids);

    [LibraryImport(Library, EntryPoint = "glDeleteTextures")]
    public static partial void DeleteTextures(int n, uint* ids);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    public static partial void BindTexture(uint target, uint id);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    public static partial void TexParameteri(uint target, uint name, int value);

    /// <summary>
    /// Null pixels allocate the storage and leave its contents undefined.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glTexImage2D")]
    public static partial void TexImage2D(uint target, int level, int internalFormat, int w, int h, int border, uint format, uint type, void* pixels);

    /// <summary>
    /// Overwrites part of existing storage, so the rectangle must lie inside the allocated level.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glTexSubImage2D")]
    public static partial void TexSubImage2D(uint target, int level, int x, int y, int w, int h, uint format, uint type, void* pixels);

    [LibraryImport(Library, EntryPoint = "glFramebufferTexture2D")]
    public static partial void FramebufferTexture2D(uint target, uint attachment, uint textureTarget, uint id, int level);

    [LibraryImport(Library, EntryPoint = "glGenFramebuffers")]
    public static partial void GenFramebuffers(int n, uint* ids);

    [LibraryImport(Library, EntryPoint = "glDeleteFramebuffers")]
    public static partial void DeleteFramebuffers(int n, uint* ids);

    [LibraryImport(Library, EntryPoint = "glGenRenderbuffers")]
    public static partial void GenRenderbuffers(int n, uint* ids);

    [LibraryImport(Library, EntryPoint = "glDeleteRenderbuffers")]
    public static partial void DeleteRenderbuffers(int n, uint* ids);

    /// <summary>
    /// Id 0 binds the default framebuffer, the window's own.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glBindFramebuffer")]
    public static partial void BindFramebuffer(uint target, uint id);

    [LibraryImport(Library, EntryPoint = "glBindRenderbuffer")]
    public static partial void BindRenderbuffer(uint target, uint id);

    [LibraryImport(Library, EntryPoint = "glRenderbufferStorage")]
    public static partial void RenderbufferStorage(uint target, uint format, int w, int h);

    [LibraryImport(Library, EntryPoint = "glFramebufferRenderbuffer")]
    public static partial void FramebufferRenderbuffer(uint target, uint attachment, uint renderbufferTarget, uint id);

    /// <summary>
    /// Check after attaching and before drawing; an incomplete framebuffer rejects draws and reads.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glCheckFramebufferStatus")]
    public static partial uint CheckFramebufferStatus(uint target);

    [LibraryImport(Library, EntryPoint = "glGetFramebufferAttachmentParameteriv")]
    public static partial void GetFramebufferAttachmentParameteriv(uint target, uint attachment, uint name, int* value);

    /// <summary>
    /// Rows arrive bottom first, each padded to the pack alignment (4 bytes by default), and the
    /// buffer must have room for that.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glReadPixels")]
    public static partial void ReadPixels(int x, int y, int w, int h, uint format, uint type, void* pixels);

    /// <summary>
    /// Takes corners, not sizes: x0 = 10 and x1 = 30 copy 20 columns. Depth or stencil in the mask
    /// requires the nearest filter.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glBlitFramebuffer")]
    public static partial void BlitFramebuffer(int x0, int y0, int x1, int y1, int dx0, int dy0, int dx1, int dy1, uint mask, uint filter);
}
