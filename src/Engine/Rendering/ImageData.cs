using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// An RGBA8 picture in memory, rows top to bottom, straight alpha. <see cref="Version"/> tells the
/// GPU copy when to upload again: the drawing methods bump it, and code that writes
/// <see cref="Pixels"/> directly calls <see cref="MarkChanged"/>.
/// </summary>
public sealed class ImageData
{
    public ImageData(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[checked(width * height * 4)];
    }

    public ImageData(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != checked(width * height * 4))
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height} RGBA, got {pixels.Length}.", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes per pixel (R, G, B, A), row by row from the top.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; } = 1;

    public ColorRgba GetPixel(int x, int y)
    {
        int i = IndexOf(x, y);
        return ColorRgba.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, ColorRgba color)
    {
        int i = IndexOf(x, y);
        Pixels[i] = ColorRgba.ToByte(color.R);
        Pixels[i + 1] = ColorRgba.ToByte(color.G);
        Pixels[i + 2] = ColorRgba.ToByte(color.B);
        Pixels[i + 3] = ColorRgba.ToByte(color.A);
        Version++;
    }

    public void Fill(ColorRgba color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        uint packed = r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);
        MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan()).Fill(
            BitConverter.IsLittleEndian ? packed : BinaryPrimitives.ReverseEndianness(packed));
        Version++;
    }

    public void MarkChanged() => Version++;

    public ImageData Clone() => new(Width, Height, (byte[])Pixels.Clone());

    /// <summary>Byte offset of a pixel's red channel.</summary>
    public int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width}x{Height} image.");
        }

        return ((y * Width) + x) * 4;
    }
}
