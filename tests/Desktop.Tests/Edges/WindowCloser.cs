/*
 * Finds a window by its title on a given X display and asks the program behind it to close it.
 * Close has Find run xdotool for the window id, then opens its own Xlib connection, fills a
 * ClientMessageEvent and sends it. The program ends through its own close handling, not by a
 * signal, so a caller can check what such an exit leaves behind.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TinyTrials.Desktop.Tests.Edges;

/// <summary>
/// Asks a window to close as a window manager does when its close button is pressed: the
/// WM_DELETE_WINDOW message of the window protocols, sent to the window's own program.
/// </summary>
internal static partial class WindowCloser
{
    private const int ClientMessage = 33;

    public static void Close(string display, string title)
    {
        ulong window = Find(display, title);
        nint x = XOpenDisplay(display);
        Assert.True(x != 0, $"cannot open display {display}");
        try
        {
            // Atom ids belong to the server, so both are looked up over this connection;
            // onlyIfExists 0 creates a missing name instead of returning 0. Fields not set here
            // stay zero.
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(x, "WM_PROTOCOLS", onlyIfExists: 0),
                Format = 32,
                Data0 = (long)XInternAtom(x, "WM_DELETE_WINDOW", onlyIfExists: 0),
            };
            // With an event mask of 0 the server delivers the event to the client that created the
            // window. A nonzero result means only that Xlib could encode the event, not that it
            // arrived.
            Assert.NotEqual(0, XSendEvent(x, window, propagate: 0, eventMask: 0, ref message));
            XFlush(x);
        }
        finally
        {
            XCloseDisplay(x);
        }
    }

    private static ulong Find(string display, string title)
    {
        // --sync makes xdotool wait for a matching window, so Close may be called before the
        // window is up.
        var info = new ProcessStartInfo("xdotool", ["search", "--sync", "--name", title]) { RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = display;
        using var search = Process.Start(info)!;
        string found = search.StandardOutput.ReadToEnd();
        search.WaitForExit();
        return ulong.Parse(found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0], System.Globalization.CultureInfo.InvariantCulture);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, ulong window, int propagate, long eventMask, ref ClientMessageEvent message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    // the X event union is 24 longs; a client message's fields sit at these offsets on 64-bit systems
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        /// <summary>
        /// Bytes 8 to 31 are the serial, the send_event flag and the display pointer, left at zero.
        /// </summary>
        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public long Data0;
    }
}
