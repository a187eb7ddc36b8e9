using vuz;

namespace kestrow;

/// <summary>
/// A scene object whose bitmap is streamed: only the lookup's parameters are kept at build time, and the bitmap is
/// fetched from the bitmap cache when the object first shows, and (with <see cref="streamOut"/>) given back when it
/// leaves the screen. Every streamed kind keeps its parameters in one <see cref="KesStreamedBitmap"/>.
/// </summary>
public interface IKesStream
{
    /// <summary>The parameters and the loaded bitmap.</summary>
    KesStreamedBitmap stream { get; }

    /// <summary>Release the bitmap when the object leaves the screen or is killed.</summary>
    bool streamOut { get => stream.streamOut; set => stream.streamOut = value; }

    /// <summary>The bitmap id of the lookup.</summary>
    string wantedGfxName { get => stream.wantedGfxName; set => stream.wantedGfxName = value; }

    /// <summary>The tint baked into the bitmap, -1 for none.</summary>
    int wantedColor { get => stream.wantedColor; set => stream.wantedColor = value; }

    /// <summary>A filter baked into the bitmap, or null.</summary>
    BitmapFilter? wantedFilter { get => stream.wantedFilter; set => stream.wantedFilter = value; }

    double wantedScaleWidth { get => stream.wantedScaleWidth; set => stream.wantedScaleWidth = value; }

    double wantedScaleHeight { get => stream.wantedScaleHeight; set => stream.wantedScaleHeight = value; }

    /// <summary>The frame of a strip to cut out, -1 for the whole bitmap.</summary>
    int wantedFrameToBake { get => stream.wantedFrameToBake; set => stream.wantedFrameToBake = value; }

    /// <summary>The frame width used when cutting a frame.</summary>
    int wantedBaseWidth { get => stream.wantedBaseWidth; set => stream.wantedBaseWidth = value; }

    /// <summary>The frame size in pixels handed to the sprite.</summary>
    int wantedGfxWidth { get => stream.wantedGfxWidth; set => stream.wantedGfxWidth = value; }

    int wantedGfxHeight { get => stream.wantedGfxHeight; set => stream.wantedGfxHeight = value; }
}
