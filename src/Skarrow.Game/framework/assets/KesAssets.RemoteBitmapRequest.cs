using gamekit;
using vuz;

namespace kestrow;

public static partial class KesAssets
{
    /// <summary>The parameters of one request for a remote picture, kept until its download completes.</summary>
    public sealed class RemoteBitmapRequest
    {
        /// <summary>The URL list as asked for: the picture's address, optionally a "," and a local fallback.</summary>
        public string id = "";
        public int color;
        public double scaleX;
        public double scaleY;
        public int frame;
        public int frameWidth;
        public BitmapFilter? filter;
        public int width;
        public int height;
        public bool animated;

        /// <summary>The sprite that shows the picture; forgotten when its screen has gone.</summary>
        public GkSprite? target;

        public bool cachePersist;
        public BitmapLoadedCallback? loadedCallback;
    }
}
