using System.Runtime.InteropServices;
using Raylib_cs;

namespace FiveDays.Desktop.Rendering;

/// <summary>
/// Puts RGBA pixels made on the CPU (with their smaller levels after them, if any) on the card. The pixels are copied
/// into memory the drawing library owns, as its image loader frees them with its own allocator.
/// </summary>
internal static class RgbaTexture
{
    public static unsafe Texture2D Load(byte[] rgba, int width, int height, int levels)
    {
        var data = Raylib.MemAlloc((uint)rgba.Length);
        Marshal.Copy(rgba, 0, (nint)data, rgba.Length);
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
