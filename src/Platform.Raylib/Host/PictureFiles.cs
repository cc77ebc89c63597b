using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>Pictures made by code as the window library sees them: PNG files, and the window's icon. Needs no window for the PNG.</summary>
public static unsafe class PictureFiles
{
    /// <summary>The picture as a PNG file's bytes.</summary>
    public static byte[] Png(GeneratedTexture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        fixed (byte* pixels = picture.Pixels)
        fixed (byte* type = ".png\0"u8)
        {
            var size = 0;
            var data = RL.ExportImageToMemory(Of(picture, pixels), (sbyte*)type, &size);
            if (data is null) { throw new InvalidOperationException($"Picture {picture.Name} could not be encoded as PNG."); }
            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                RL.MemFree(data);
            }
        }
    }

    /// <summary>Gives the open window its icon, the same picture at several sizes for the system to choose from.</summary>
    internal static void SetWindowIcon(IReadOnlyList<GeneratedTexture> sizes)
    {
        if (sizes.Count == 0) { return; }
        var handles = sizes.Select(size => GCHandle.Alloc(size.Pixels, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Raylib_cs.Image[sizes.Count];
            for (var i = 0; i < images.Length; i++) { images[i] = Of(sizes[i], (byte*)handles[i].AddrOfPinnedObject()); }
            fixed (Raylib_cs.Image* first = images) { RL.SetWindowIcons(first, images.Length); }
        }
        finally
        {
            foreach (var handle in handles) { handle.Free(); }
        }
    }

    private static Raylib_cs.Image Of(GeneratedTexture picture, byte* pixels) => new()
    {
        Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
