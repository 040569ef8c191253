using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;
using RL = Raylib_cs.Raylib;

namespace Cluckshot.Engine.Raylib;

/// <summary>
/// Readies every raylib entry point the program may call (the native library looked up, each call's
/// marshalling stub made) on a worker thread while the window opens. Otherwise each first call made
/// by the first frames pays for this on the main thread: reading the keyboard alone calls a hundred
/// keys through one new stub after another. Nothing native is called.
/// </summary>
internal static class NativeWarmUp
{
    public static Task Start() => Task.Run(() =>
    {
        // The keyboard's and pad's tables, read by the first frame (made from the key enumeration by reflection).
        RuntimeHelpers.RunClassConstructor(typeof(RaylibInput).TypeHandle);
        foreach (var type in new[] { typeof(RL), typeof(Rlgl) })
        {
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                if ((method.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
                try
                {
                    Marshal.Prelink(method);
                }
                catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or BadImageFormatException or MarshalDirectiveException or TypeLoadException)
                {
                    // A call the native library cannot take fails where it is made, as it always did.
                }
            }
        }
    });
}
