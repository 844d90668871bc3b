using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>Tells a real graphics card from OpenGL emulated on the processor, which is four times slower than drawing without it.</summary>
internal static unsafe class GraphicsCard
{
    private const uint GLRenderer = 0x1F01;

    private static readonly string[] LinuxDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    private static readonly string[] Emulators =
        ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    /// <summary>A quick look that spares a machine with no card the long loading of an emulator.</summary>
    public static bool MayBePresent() => !OperatingSystem.IsLinux() || Array.Exists(LinuxDevices, Path.Exists);

    /// <summary>What the current OpenGL context says that it runs on.</summary>
    public static string Name()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8(getString(GLRenderer)) ?? "";
    }

    public static bool IsEmulated(string name) =>
        Array.Exists(Emulators, emulator => name.Contains(emulator, StringComparison.OrdinalIgnoreCase));
}
