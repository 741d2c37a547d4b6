using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tarnwick.Engine;

/// <summary>What the runtime does not offer of the file system: which file a name stands for, and syncing a folder.</summary>
static partial class Disk
{
    /// <summary>
    /// Whether the name still stands for the open file, and not for another made after it was deleted or renamed. On
    /// Windows a file opened without sharing can be neither, so the name always does.
    /// </summary>
    public static bool IsAt(SafeFileHandle handle, string path)
    {
        if (OperatingSystem.IsWindows())
            return true;
        if (OperatingSystem.IsLinux() && Identity(handle) is { } held)
            return Identity(path) == held;
        // Elsewhere the times of a file that is never written tell it apart: they are those of its making.
        var entry = new FileInfo(path);
        if (!entry.Exists || entry.LinkTarget is not null)
            return false;
        entry.Refresh();
        return File.GetLastWriteTimeUtc(handle) == entry.LastWriteTimeUtc
            && File.GetCreationTimeUtc(handle) == entry.CreationTimeUtc;
    }

    /// <summary>
    /// Makes the renames in a folder last through a power cut: until then the disk may hold the folder as it was.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
            throw Failure("open", folder);
        try
        {
            if (Fsync(descriptor) != 0)
                throw Failure("sync", folder);
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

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

    static (uint Major, uint Minor, ulong Inode)? Identity(SafeFileHandle handle)
    {
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return Identity((int)handle.DangerousGetHandle(), "", EmptyPath);
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    static (uint, uint, ulong)? Identity(string path) => Identity(CurrentFolder, path, NoFollow);

    static unsafe (uint, uint, ulong)? Identity(int folder, string path, int flags)
    {
        var buffer = stackalloc byte[StatxSize];
        try
        {
            if (Statx(folder, path, flags, WantInode, buffer) != 0)
                return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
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
