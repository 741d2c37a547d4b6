using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tarnwick.Engine;

/// <summary>What the runtime does not offer of the file system: which file a name stands for, and syncing a folder.</summary>
static partial class Disk
{
    /// <summary>
    /// Whether the name still stands for the open file, and not for another made after it was deleted or renamed; null
    /// when the name cannot be looked up just now, as in a folder that may not be searched. On Windows a file opened
    /// without sharing can be neither, so the name always does.
    /// </summary>
    public static bool? IsAt(SafeFileHandle handle, string path)
    {
        if (OperatingSystem.IsWindows())
            return true;
        if (OperatingSystem.IsLinux() && Identity(handle, out _) is { } held)
            return Identity(path, out var error) is { } found ? found == held
                : error is NoEntry or NotFolder ? false
                : null;
        return IsAtByTimes(handle, path);
    }

    /// <summary>
    /// <see cref="IsAt"/> where the system gives no identity of a file: the times of a file that is never written tell
    /// it apart, for they are those of its making.
    /// </summary>
    internal static bool? IsAtByTimes(SafeFileHandle handle, string path)
    {
        var entry = new FileInfo(path);
        try
        {
            // Unlike the entry's own answer, this tells a name that has gone from one that cannot be looked up.
            _ = File.GetAttributes(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (entry.LinkTarget is not null)
            return false;
        return File.GetLastWriteTimeUtc(handle) == entry.LastWriteTimeUtc
            && File.GetCreationTimeUtc(handle) == entry.CreationTimeUtc;
    }

    /// <summary>
    /// Makes the renames in a folder last through a power cut: until then the disk may hold the folder as it was. Some
    /// file systems cannot sync a folder, and one that may be written but not read cannot be opened for it: there the
    /// renames are left to the system, as they were before there was a sync.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            Sync(folder);
        }
        // A system whose C library is not where the runtime looks cannot do it either.
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
    }

    static void Sync(string folder)
    {
        int descriptor;
        while ((descriptor = Open(folder, ReadOnly)) < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == Denied)
                return;
            if (error != Interrupted)
                throw Failure("open", folder);
        }
        try
        {
            while (Fsync(descriptor) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error is Invalid or BadDescriptor or ReadOnlyDisk)
                    return;
                if (error != Interrupted)
                    throw Failure("sync", folder);
            }
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    // The same numbers on Linux and macOS.
    const int NoEntry = 2;
    const int Interrupted = 4;
    const int BadDescriptor = 9;
    const int Denied = 13;
    const int NotFolder = 20;
    const int Invalid = 22;
    const int ReadOnlyDisk = 30;

    const int ReadOnly = 0;

    // The layout of statx is the same on every architecture, unlike that of stat.
    const int StatxSize = 256;
    const int InodeOffset = 32;
    const int DeviceMajorOffset = 136;
    const int DeviceMinorOffset = 140;
    const int CurrentFolder = -100;
    const int NoFollow = 0x100;
    const int EmptyPath = 0x1000;
    const uint WantInode = 0x100;

    static (uint Major, uint Minor, ulong Inode)? Identity(SafeFileHandle handle, out int error)
    {
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return Identity((int)handle.DangerousGetHandle(), "", EmptyPath, out error);
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    static (uint, uint, ulong)? Identity(string path, out int error) =>
        Identity(CurrentFolder, path, NoFollow, out error);

    /// <summary>Null, with the error, where the system could not say; an old one has no call for it at all.</summary>
    static unsafe (uint, uint, ulong)? Identity(int folder, string path, int flags, out int error)
    {
        var buffer = stackalloc byte[StatxSize];
        try
        {
            if (Statx(folder, path, flags, WantInode, buffer) != 0)
            {
                error = Marshal.GetLastPInvokeError();
                return null;
            }
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            error = 0;
            return null;
        }
        error = 0;
        return (
            *(uint*)(buffer + DeviceMajorOffset),
            *(uint*)(buffer + DeviceMinorOffset),
            *(ulong*)(buffer + InodeOffset)
        );
    }

    static IOException Failure(string what, string path) =>
        new($"Could not {what} {path}: {Marshal.GetLastPInvokeErrorMessage()}", Marshal.GetLastPInvokeError());

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}
