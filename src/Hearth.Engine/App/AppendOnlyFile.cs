using System.Runtime.InteropServices;

namespace Hearth.Engine.App;

/// <summary>
/// A file opened for appending in the operating system's sense (O_APPEND on Linux and macOS):
/// every <see cref="Write"/> is one system call that lands whole at the end of the file as it
/// is then, so a line is never split or written over, whoever else appends to the file. A
/// stream opened in append mode does not do that: it writes at the end it saw when opened.
/// </summary>
public sealed class AppendOnlyFile : IDisposable
{
    private readonly int _descriptor = -1;
    private readonly FileStream? _stream;
    private bool _disposed;

    private AppendOnlyFile(string path, int descriptor, FileStream? stream)
    {
        FilePath = path;
        _descriptor = descriptor;
        _stream = stream;
        Length = new FileInfo(path).Length;
    }

    /// <summary>Full path of the file.</summary>
    public string FilePath { get; }

    /// <summary>Bytes in the file when opened plus those written through this handle since.</summary>
    public long Length { get; private set; }

    /// <summary>Opens (or creates) the file at <paramref name="path"/>; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public static AppendOnlyFile Open(string path)
    {
        var full = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
        {
            // Windows has no append flag on an ordinary open; one writer per data folder is kept by the folder's lock.
            return new AppendOnlyFile(full, -1, new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0));
        }

        var flags = OperatingSystem.IsMacOS() ? MacFlags : LinuxFlags;
        var descriptor = Native.open(full, flags, CreateMode);
        if (descriptor < 0)
        {
            throw Failure(full, Marshal.GetLastPInvokeError());
        }

        return new AppendOnlyFile(full, descriptor, null);
    }

    /// <summary>Appends <paramref name="bytes"/> in one write.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_stream is not null)
        {
            _stream.Write(bytes);
            Length += bytes.Length;
            return;
        }

        while (!bytes.IsEmpty)
        {
            var written = (long)Native.write(_descriptor, ref MemoryMarshal.GetReference(bytes), bytes.Length);
            if (written < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error == EINTR)
                {
                    continue;
                }

                throw Failure(FilePath, error);
            }

            Length += written;
            bytes = bytes[(int)written..];
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _stream?.Dispose();
        if (_descriptor >= 0)
        {
            _ = Native.close(_descriptor);
        }
    }

    private const int EINTR = 4;
    private const int EACCES = 13;
    private const int EPERM = 1;
    private const int EROFS = 30;

    // rw-r--r--, as a file made by any other means.
    private const int CreateMode = 0x1A4;

    // O_WRONLY | O_CREAT | O_APPEND | O_CLOEXEC.
    private const int LinuxFlags = 0x1 | 0x40 | 0x400 | 0x80000;
    private const int MacFlags = 0x1 | 0x200 | 0x8 | 0x1000000;

    private static Exception Failure(string path, int error)
    {
        var reason = Marshal.GetPInvokeErrorMessage(error);
        return error is EACCES or EPERM or EROFS
            ? new UnauthorizedAccessException($"Access to the path '{path}' is denied ({reason}).")
            : new IOException($"Cannot write '{path}': {reason}.", error);
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

        [DllImport("libc", SetLastError = true)]
        public static extern nint write(int descriptor, ref byte buffer, nint count);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int descriptor);
    }
}
