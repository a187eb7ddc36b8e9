using System;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Resources;

namespace vuz;

// Bitmaps decoded from image bytes (remote avatars and flags, cached downloads).
public partial class BitmapData
{
    private static IImageDecoder? _imageDecoder;

    /// <summary>Turns PNG and JPEG bytes into pixels: the platform's decoder, which the game's services installed; tests may swap it.</summary>
    public static IImageDecoder imageDecoder
    {
        get => _imageDecoder ?? throw new ServicesNotInstalledException("BitmapData.imageDecoder");
        set => _imageDecoder = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void InstallImageDecoder(IImageDecoder? installed) => _imageDecoder = installed;

    /// <summary>
    /// A view of a new texture decoded from PNG or JPEG bytes, owned by the view; null when the bytes
    /// are neither or do not decode.
    /// </summary>
    public static BitmapData? loadFromBytes(byte[]? bytes)
    {
        string? extension = ImageExtension(bytes);
        if (extension == null) return null;
        RgbaImage? image = imageDecoder.Decode(bytes!, extension);
        if (image == null) return null;

        GpuTexture texture = Gpu.Device.CreateTexture(image.Width, image.Height, image.Pixels, GpuWrap.Clamp);
        BitmapData view = fromTexture(texture);
        view._ownedSource = texture;
        return view;
    }

    /// <summary>The same from a byte array; a separate alpha channel is not supported and ignored.</summary>
    public static BitmapData? loadFromBytes(ByteArray? bytes, ByteArray? rawAlpha) => loadFromBytes(bytes?.ToArray());

    private static string? ImageExtension(byte[]? bytes)
    {
        if (bytes == null || bytes.Length < 4) return null;
        if (bytes[0] == 0x89 && bytes[1] == (byte)'P' && bytes[2] == (byte)'N' && bytes[3] == (byte)'G') return ".png";
        if (bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return ".jpg";
        return null;
    }
}
