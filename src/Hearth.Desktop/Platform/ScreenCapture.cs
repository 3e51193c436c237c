using Raylib_cs;

namespace Hearth.Desktop.Platform;

/// <summary>Saves what the window shows as a PNG file.</summary>
internal static unsafe class ScreenCapture
{
    private static readonly byte[] PngType = ".png\0"u8.ToArray();

    /// <summary>
    /// Saves the frame drawn so far to <paramref name="path"/> (absolute, or relative to the working
    /// folder), creating its folder. Call after drawing and before the frame is presented, while the
    /// back buffer still holds it. Returns the image size in pixels.
    /// </summary>
    public static (int Width, int Height) SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* data;
            fixed (byte* type = PngType)
            {
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            if (data == null || size <= 0)
            {
                throw new IOException("The frame could not be encoded as PNG.");
            }

            try
            {
                WriteWhole(full, new ReadOnlySpan<byte>(data, size));
            }
            finally
            {
                Raylib.MemFree(data);
            }

            return (image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Written beside the target and moved over it, so a reader never sees half a file.
    private static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = path + ".part";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
        }

        File.Move(temp, path, overwrite: true);
    }
}
