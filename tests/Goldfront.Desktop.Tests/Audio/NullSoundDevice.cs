using System.Runtime.InteropServices;

namespace Goldfront.Desktop.Tests.Audio;

/// <summary>
/// Makes the sound library open its null device (it plays in real time to nowhere) unless the caller chose a driver.
/// The library reads the native environment, which .NET's own environment calls do not change on Linux.
/// </summary>
internal static class NullSoundDevice
{
    private const string DriverVariable = "ALSOFT_DRIVERS";

    public static void Select()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DriverVariable)))
            return;
        Environment.SetEnvironmentVariable(DriverVariable, "null");
        if (!OperatingSystem.IsWindows())
            _ = SetEnv(DriverVariable, "null", 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
