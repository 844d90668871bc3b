/*
 * Lets tests draw scenes through OpenGL without a window and compare the result with bitmaps drawn
 * in memory. TryCreate opens an EGL display, makes a buffer and a context, makes them current and
 * only then builds the OpenGLTarget; a step that fails gives null and a reason, by which a test
 * can skip itself. Show then draws one frame through the target and copies it back, with the
 * context still current on the calling thread. Dispose undoes the steps in reverse.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowdrift.Tests;

/// <summary>
/// An OpenGL target whose window is a buffer off screen, through EGL, current on the thread that makes it until it is disposed. It
/// waits for every raster, as frames drawn whole do. Without a graphics card OpenGL is emulated on the processor, as a real
/// window's is there.
/// </summary>
internal sealed unsafe partial class WindowlessOpenGL : IDisposable
{
    private const string Library = "libEGL.so.1";
    private const int SurfacelessPlatform = 0x31DD, OpenGLApi = 0x30A2, None = 0x3038;
    private const int SurfaceType = 0x3033, PixelBuffer = 0x0001, RenderableType = 0x3040, OpenGLBit = 0x0008;
    private const int Red = 0x3024, Green = 0x3023, Blue = 0x3022, Alpha = 0x3021, Stencil = 0x3026, Width = 0x3057, Height = 0x3056;
    private const uint Bgra = 0x80E1, UnsignedByte = 0x1401;

    /// <summary>
    /// Handles owned by this object; the context and the surface are destroyed in Dispose.
    /// </summary>
    private readonly nint display, surface, context;
    /// <summary>
    /// OpenGL's functions are not imported like EGL's but looked up at run time, so this one is
    /// called through a pointer.
    /// </summary>
    private readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels;

    private WindowlessOpenGL(nint display, nint surface, nint context, OpenGLTarget target)
    {
        (this.display, this.surface, this.context, Target) = (display, surface, context, target);
        readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)eglGetProcAddress("glReadPixels");
    }

    public OpenGLTarget Target { get; }

    /// <summary>Null, with the reason, where EGL or its drivers are missing.</summary>
    public static WindowlessOpenGL? TryCreate(int width, int height, out string reason)
    {
        try
        {
            // No native display is passed, as this platform has no window system behind it.
            // Binding the API matters before the context is made: EGL would otherwise create one
            // for OpenGL ES.
            var display = eglGetPlatformDisplay(SurfacelessPlatform, 0, null);
            if (display == 0 || !eglInitialize(display, null, null) || !eglBindAPI(OpenGLApi))
            {
                reason = "EGL has no display without a window.";
                return null;
            }

            // Pairs of a name and its value, ended by None, as EGL expects. The stencil is as deep
            // as OpenGLTarget says it needs.
            int[] wanted =
                [SurfaceType, PixelBuffer, RenderableType, OpenGLBit, Red, 8, Green, 8, Blue, 8, Alpha, 8, Stencil, OpenGLTarget.StencilBits, None];
            int[] size = [Width, width, Height, height, None];
            nint config;
            int found;
            nint surface = 0, context = 0;
            fixed (int* attributes = wanted, sizes = size)
            {
                // Each step runs only if the one before succeeded, and the handles start at zero,
                // so the single check of the context below covers a missing configuration and a
                // missing surface too.
                if (eglChooseConfig(display, attributes, &config, 1, &found) && found == 1)
                    surface = eglCreatePbufferSurface(display, config, sizes);
                if (surface != 0)
                    context = eglCreateContext(display, config, 0, null);
            }

            // The same surface serves for drawing and for reading, so that Show reads back what
            // was drawn.
            if (context == 0 || !eglMakeCurrent(display, surface, surface, context))
            {
                reason = "EGL makes no OpenGL context on a buffer off screen.";
                return null;
            }

            // The target comes last because Skia needs a current context to set itself up. It
            // finds its OpenGL functions through the same lookup as readPixels.
            if (OpenGLTarget.TryCreate(eglGetProcAddress, live: false) is { } target)
            {
                reason = "";
                return new WindowlessOpenGL(display, surface, context, target);
            }

            reason = "Skia cannot draw with this OpenGL.";
            return null;
        }
        catch (DllNotFoundException e)
        {
            // The first call into EGL loads the library, and throws here where it is not
            // installed.
            reason = e.Message;
            return null;
        }
    }

    /// <summary>Draws a frame, and reads what the window then shows into a bitmap of its size, from the top down.</summary>
    public void Show(Scene scene, SKBitmap into)
    {
        // A frame that was not drawn must fail the test at once, rather than have old pixels
        // compared.
        Assert.True(Target.TryDraw(scene, into.Width, into.Height));
        // The rows are read without gaps, four bytes to a pixel in the order blue, green, red,
        // alpha, so the bitmap must be laid out in the same way.
        var rows = new byte[into.ByteCount];
        fixed (byte* read = rows)
            readPixels(0, 0, into.Width, into.Height, Bgra, UnsignedByte, read);

        // OpenGL counts rows from the bottom.
        var pixels = into.GetPixelSpan();
        // In a bitmap 512 high, row 0 is taken from row 511 of what was read, and row 511 from row
        // 0.
        for (int y = 0; y < into.Height; y++)
            rows.AsSpan((into.Height - 1 - y) * into.RowBytes, into.RowBytes).CopyTo(pixels.Slice(y * into.RowBytes));
    }

    public void Dispose()
    {
        // The target goes first, while its context is still current, since releasing its OpenGL
        // objects needs one. The context is then let go from the thread before it and its surface
        // are destroyed.
        Target.Dispose();
        eglMakeCurrent(display, 0, 0, 0);
        eglDestroyContext(display, context);
        eglDestroySurface(display, surface);
    }

    [LibraryImport(Library)]
    private static partial nint eglGetPlatformDisplay(int platform, nint nativeDisplay, int* attributes);

    /// <summary>
    /// EGL's boolean is a 32-bit integer, so the marshalling of each bool returned is spelled out.
    /// </summary>
    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglInitialize(nint display, int* major, int* minor);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglBindAPI(int api);

    /// <summary>
    /// Room is how many configurations fit at configs; TryCreate has space for one.
    /// </summary>
    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglChooseConfig(nint display, int* attributes, nint* configs, int room, int* found);

    [LibraryImport(Library)]
    private static partial nint eglCreatePbufferSurface(nint display, nint config, int* attributes);

    [LibraryImport(Library)]
    private static partial nint eglCreateContext(nint display, nint config, nint shareContext, int* attributes);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglDestroyContext(nint display, nint context);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglDestroySurface(nint display, nint surface);

    /// <summary>
    /// Also handed to OpenGLTarget as its function loader, so its signature has to keep matching
    /// what that takes.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint eglGetProcAddress(string name);
}
