using System.Runtime.InteropServices;
using Goldfront.Engine.Diagnostics;
using Microsoft.Xna.Framework;

namespace Goldfront.Desktop.Input;

/// <summary>
/// Counts mouse-button presses and keeps the pointer's last position as the window system reports them. MonoGame
/// reads the buttons by polling once a frame, so a press and release between two frames (a quick click, a touchpad
/// tap) would be lost, and while a button is held its polled position can stand still though the pointer moves (the
/// window has the pointer grabbed); this watch on SDL's event stream sees every press and every motion. Without SDL's
/// event watch the window falls back to polling alone.
/// </summary>
internal static class SdlButtonWatch
{
    private const int MouseMotion = 0x400;
    private const int MouseButtonDown = 0x401;
    private const int ButtonOffset = 16;
    private const int MotionXOffset = 20;
    private const int MotionYOffset = 24;
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib"];

    // Kept in a field so the collector never frees what SDL calls back into.
    private static readonly EventFilter Filter = OnEvent;
    private static readonly int[] Presses = new int[4];
    private static long lastMotion = long.MinValue;
    private static bool installed;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(IntPtr filter, IntPtr userData);

    public static bool IsInstalled => installed;

    /// <summary>Presses of a button (1 left, 2 middle, 3 right) counted since the watch was installed.</summary>
    public static int PressCount(int button) => Volatile.Read(ref Presses[button]);

    /// <summary>The pointer's last position in window pixels (top-left origin) from a motion event, if one came.</summary>
    public static bool TryGetLastMotion(out Point position)
    {
        var packed = Interlocked.Read(ref lastMotion);
        position = new Point((int)(packed >> 32), (int)packed);
        return packed != long.MinValue;
    }

    public static void Install()
    {
        if (installed)
            return;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out var library))
                continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var export))
                continue;
            Marshal.GetDelegateForFunctionPointer<AddEventWatch>(export)(Marshal.GetFunctionPointerForDelegate(Filter), IntPtr.Zero);
            installed = true;
            return;
        }
        Log.Info("The window's event stream cannot be watched; mouse buttons are read once a frame.");
    }

    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = Marshal.ReadInt32(sdlEvent);
        if (type == MouseMotion)
        {
            long x = Marshal.ReadInt32(sdlEvent, MotionXOffset);
            long y = (uint)Marshal.ReadInt32(sdlEvent, MotionYOffset);
            Interlocked.Exchange(ref lastMotion, (x << 32) | y);
        }
        else if (type == MouseButtonDown)
        {
            var button = Marshal.ReadByte(sdlEvent, ButtonOffset);
            if (button is >= 1 and <= 3)
                Interlocked.Increment(ref Presses[button]);
        }
        return 1;
    }
}
