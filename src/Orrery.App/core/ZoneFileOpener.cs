using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Orrery.App.Core;

/// Reads a compiled zone file only when it is a regular file inside its zone folder, checked on the opened
/// file itself: a FIFO planted under a zone's name would block a plain open for ever, and a link pointing out
/// of the folder would have us read any file. Links inside the folder (one zone named after another) are fine.
internal static class ZoneFileOpener
{
    /// Largest zone file read; the biggest real ones are a few kilobytes.
    public const int MaxBytes = 1 << 20;

    private const int ReadOnly = 0, NoControllingTerminal = 0x100, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int FileTypeMask = 0xF000, RegularFile = 0x8000;

    /// What was found under the name.
    public enum Outcome { Read, Missing, Refused }

    public static Outcome TryRead(string folder, string name, out byte[] bytes)
    {
        bytes = [];
        try { return Read(folder, name, ref bytes); }
        // A C library without these calls: the zone's other sources answer.
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return Outcome.Missing; }
    }

    private static Outcome Read(string folder, string name, ref byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        if (!Path.Exists(path)) return Outcome.Missing;
        if (!OperatingSystem.IsLinux())
        {
            bytes = File.ReadAllBytes(path);
            return bytes.Length <= MaxBytes ? Outcome.Read : Outcome.Refused;
        }
        if (RealPath(folder) is not { } realFolder) return Outcome.Missing;
        // Opened without blocking, so a FIFO cannot hold us before the checks below see what it is.
        var descriptor = Open(path, ReadOnly | NonBlocking | CloseOnExec | NoControllingTerminal);
        if (descriptor < 0) return Outcome.Missing;
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (!IsRegularWithin(descriptor, realFolder, out var length)) return Outcome.Refused;
        bytes = new byte[length];
        var read = 0;
        while (read < length && RandomAccess.Read(handle, bytes.AsSpan(read), read) is var n and > 0) read += n;
        if (read != length) bytes = bytes[..read];
        return Outcome.Read;
    }

    private static bool IsRegularWithin(int descriptor, string realFolder, out int length)
    {
        length = 0;
        var status = new byte[256];
        if (StatusOf(descriptor, "", EmptyPath, TypeAndSize, status) != 0) return false;
        var mode = BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(28));
        var size = BinaryPrimitives.ReadInt64LittleEndian(status.AsSpan(40));
        if (!BitConverter.IsLittleEndian || (mode & FileTypeMask) != RegularFile || size is <= 0 or > MaxBytes) return false;
        length = (int)size;
        // The kernel names the file actually opened, with every link resolved.
        var opened = new FileInfo($"/proc/self/fd/{descriptor}").LinkTarget;
        return opened is not null && opened.StartsWith(realFolder.TrimEnd('/') + "/", StringComparison.Ordinal);
    }

    private static string? RealPath(string path)
    {
        var resolved = RealPath(path, IntPtr.Zero);
        if (resolved == IntPtr.Zero) return null;
        try { return Marshal.PtrToStringUTF8(resolved); }
        finally { Free(resolved); }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatusOf(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);

    [DllImport("libc", EntryPoint = "realpath", SetLastError = true)]
    private static extern IntPtr RealPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

    [DllImport("libc", EntryPoint = "free")]
    private static extern void Free(IntPtr pointer);
}
