using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SnackLane.Platform;

namespace SnackLane.Desktop.Hosting;

/// <summary>Routes raylib's own messages into the game log: warnings and errors only, info is noise.</summary>
public static unsafe class RaylibLog
{
    /// <summary>While set, raylib's messages are dropped (the audio probe reports its own single line).</summary>
    public static bool Muted { get; set; }

    static ILogSink? _sink;
    static readonly Lock Gate = new();

    /// <summary>Writes to the sink directly: raylib talks before and after the engine exists.</summary>
    public static void Install(ILogSink sink)
    {
        _sink = sink;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        if (Muted || _sink is null || level < (int)TraceLogLevel.Warning) return;
        const int size = 1024;
        byte* buffer = stackalloc byte[size];
        int written = Format(buffer, size, format, args);
        var text = written > 0 ? Marshal.PtrToStringUTF8((nint)buffer) ?? "" : Marshal.PtrToStringUTF8((nint)format) ?? "";
        // Fonts rasterise on several threads, and raylib may warn from any of them.
        lock (Gate)
        {
            if (level >= (int)TraceLogLevel.Error) _sink.Write(LogLevel.Error, "raylib: " + text);
            else _sink.Write(LogLevel.Info, "raylib warning: " + text);
        }
    }

    // raylib hands over a printf format and its va_list; the C library formats it.
    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    static extern int Format(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
