/*
 * Sends an X client message straight through Xlib, on a connection of its own that is opened and
 * closed within one call. RequestClose looks up the two protocol atoms, fills the event and sends
 * it; the structs below must match Xlib's memory layout field by field.
 */
using System.Runtime.InteropServices;

namespace QuillHarbor.Desktop.Tests;

/// <summary>
/// Asks a window to close the way a window manager's close button does (WM_DELETE_WINDOW), which xdotool
/// cannot: its "windowclose" destroys the window instead of asking.
/// </summary>
public static class WindowCloser
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int LongFormat = 32;

    /// <summary>
    /// Returns once the request is sent and does not wait for the window to close; the caller has
    /// to watch for that.
    /// </summary>
    public static void RequestClose(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open display {display}");
        }

        try
        {
            // Fields not set here stay zero. Format 32 makes Xlib read the data as longs, and the
            // first one carries the delete atom.
            var message = new XEvent
            {
                ClientMessage = new XClientMessageEvent
                {
                    Type = ClientMessage,
                    Display = connection,
                    Window = (nuint)window,
                    MessageType = XInternAtom(connection, "WM_PROTOCOLS", 0),
                    Format = LongFormat,
                    Data0 = (nint)XInternAtom(connection, "WM_DELETE_WINDOW", 0),
                },
            };
            // With an empty event mask the message goes to the client that created the window. A
            // zero result means failure.
            if (XSendEvent(connection, (nuint)window, 0, 0, ref message) == 0)
            {
                throw new InvalidOperationException("the close request was not sent");
            }

            // Xlib buffers requests, so this pushes the event out to the server.
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(X11)]
    private static extern nuint XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(IntPtr display, nuint window, int propagate, nint eventMask, ref XEvent sent);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    /// <summary>
    /// Field order and the native-sized integers follow the C struct, where long is pointer-sized
    /// on 64-bit Linux; reordering them would corrupt the message.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0;
        public nint Data1;
        public nint Data2;
        public nint Data3;
        public nint Data4;
    }

    /// <summary>Xlib's event union is 24 longs; the server reads the whole of it.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)]
        public XClientMessageEvent ClientMessage;
    }
}
