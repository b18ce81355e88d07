using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace RescueWorks.Engine.Prefs;

/// <summary>
/// The two file-system calls .NET does not offer: the type of a path without following a link
/// (it reports FIFOs and devices as plain files) and a sync of a folder after a rename.
/// </summary>
internal static partial class NativeFiles
{
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const uint StatxIno = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const int StatxInoOffset = 32;
    private const int StatxDevMajorOffset = 136;
    private const int StatxModeOffset = 28;
    private const int ModeTypeMask = 0xF000;
    private const int ModeRegular = 0x8000;
    private const int ModeDirectory = 0x4000;
    private const int ModeLink = 0xA000;
    private const int NoSuchFile = 2;
    private const int NotADirectory = 20;

    /// <exception cref="IOException">The path cannot be examined (too long, a loop of links, an I/O error).</exception>
    public static FileKind KindOf(string path)
    {
        // statx has one layout on every Linux; other systems get the managed view, blind to FIFOs
        if (!OperatingSystem.IsLinux())
            return ManagedKindOf(path);
        var buffer = new byte[256];
        int result;
        try
        {
            result = Statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, buffer);
        }
        catch (EntryPointNotFoundException)
        {
            // a libc without statx (older than glibc 2.28): the managed view, blind to FIFOs and devices
            return ManagedKindOf(path);
        }
        if (result != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno is NoSuchFile or NotADirectory)
                return FileKind.Missing;
            throw new IOException(Marshal.GetPInvokeErrorMessage(errno));
        }
        var mode = BitConverter.IsLittleEndian
            ? BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan(StatxModeOffset))
            : BinaryPrimitives.ReadUInt16BigEndian(buffer.AsSpan(StatxModeOffset));
        return (mode & ModeTypeMask) switch
        {
            ModeRegular => FileKind.Regular,
            ModeDirectory => FileKind.Directory,
            ModeLink => FileKind.SymbolicLink,
            _ => FileKind.Special,
        };
    }

    /// <summary>
    /// Which file <paramref name="path"/> is now (device and inode, links not followed), or of the
    /// open <paramref name="handle"/> when the path is null; null where this cannot be told
    /// (not Linux) or there is no such file.
    /// </summary>
    public static (ulong Device, ulong Inode)? IdOf(string? path, SafeHandle? handle = null)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var buffer = new byte[256];
        int result;
        try
        {
            result = handle is null
                ? Statx(AtFdCwd, path!, AtSymlinkNoFollow, StatxIno, buffer)
                : Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxIno, buffer);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        if (result != 0)
            return null;
        var span = buffer.AsSpan();
        var inode = BitConverter.IsLittleEndian ? BinaryPrimitives.ReadUInt64LittleEndian(span[StatxInoOffset..]) : BinaryPrimitives.ReadUInt64BigEndian(span[StatxInoOffset..]);
        var device = BitConverter.IsLittleEndian ? BinaryPrimitives.ReadUInt64LittleEndian(span[StatxDevMajorOffset..]) : BinaryPrimitives.ReadUInt64BigEndian(span[StatxDevMajorOffset..]);
        return (device, inode);
    }

    /// <summary>Makes a rename in <paramref name="folder"/> survive a power cut; false where that cannot be done.</summary>
    public static bool SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return false; // NTFS journals the rename itself
        var fd = Open(folder, 0);
        if (fd < 0)
            return false;
        try
        {
            return Fsync(fd) == 0;
        }
        finally
        {
            Close(fd);
        }
    }

    private static FileKind ManagedKindOf(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return FileKind.SymbolicLink;
        if (Directory.Exists(path))
            return FileKind.Directory;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, [Out] byte[] buffer);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
