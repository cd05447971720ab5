using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace QuillHarbor.Desktop.Input;

/// <summary>
/// Sees every mouse and key event SDL delivers to the window, in order. MonoGame's per-frame input state loses
/// a key pressed and released within one frame, and under synthetic drags its mouse position stops while a
/// button is held; the event stream has neither fault. Touch reaches us as the mouse events SDL makes from it.
/// </summary>
public static unsafe partial class SdlEventWatch
{
    private const string SdlLibrary = "SDL2";

    private const uint KeyDown = 0x300;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const int EscapeKey = 27;

    private static readonly string[] SdlFileNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];
    private static readonly object Gate = new();
    private static readonly Queue<RawInput> Pending = new();
    private static bool _installed;

    /// <summary>Starts watching; false (and the caller falls back to MonoGame's input) when SDL cannot be reached.</summary>
    public static bool Install()
    {
        if (_installed)
        {
            return true;
        }

        try
        {
            NativeLibrary.SetDllImportResolver(typeof(SdlEventWatch).Assembly, ResolveSdl);
            SDL_AddEventWatch(&OnEvent, IntPtr.Zero);
            _installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            _installed = false;
        }

        return _installed;
    }

    /// <summary>Moves everything seen since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<RawInput> into)
    {
        lock (Gate)
        {
            while (Pending.TryDequeue(out var item))
            {
                into.Add(item);
            }
        }
    }

    /// <summary>The SDL library MonoGame ships (and has already loaded) goes by a different file name on each system.</summary>
    private static IntPtr ResolveSdl(string name, System.Reflection.Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != SdlLibrary)
        {
            return IntPtr.Zero;
        }

        foreach (var candidate in SdlFileNames)
        {
            if (NativeLibrary.TryLoad(candidate, assembly, searchPath, out var handle))
            {
                return handle;
            }
        }

        return IntPtr.Zero;
    }

    [LibraryImport(SdlLibrary)]
    private static partial int SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = *(uint*)sdlEvent;
        RawInput? item = type switch
        {
            MouseMotion => new RawInput(RawInputKind.PointerMove, *(int*)(sdlEvent + 20), *(int*)(sdlEvent + 24)),
            MouseButtonDown when *(byte*)(sdlEvent + 16) == LeftButton => new RawInput(RawInputKind.PointerDown, *(int*)(sdlEvent + 20), *(int*)(sdlEvent + 24)),
            MouseButtonUp when *(byte*)(sdlEvent + 16) == LeftButton => new RawInput(RawInputKind.PointerUp, *(int*)(sdlEvent + 20), *(int*)(sdlEvent + 24)),
            KeyDown when *(byte*)(sdlEvent + 13) == 0 && *(int*)(sdlEvent + 20) == EscapeKey => new RawInput(RawInputKind.Back, 0, 0),
            _ => null,
        };
        if (item is { } input)
        {
            lock (Gate)
            {
                Pending.Enqueue(input);
            }
        }

        return 1;
    }
}
