namespace Skarrow.Platform.Resources;

/// <summary>Turns the bytes of an image file into RGBA pixels.</summary>
public interface IImageDecoder
{
    /// <summary>The image, or null when the data does not decode. <paramref name="extension"/> is like ".png".</summary>
    RgbaImage? Decode(byte[] data, string extension);
}
