using System;
using System.Collections.Generic;
using System.Globalization;
using Skarrow.Physics;
using vuz;

namespace kestrow;

internal static partial class VectorOutline
{
    /// <summary>
    /// The edge band being drawn segment by segment: which texture the last segment had and in which
    /// direction it ran, the bitmap loaded for it, the open fill and the running texture position that
    /// carries a rotated band texture on from one segment to the next.
    /// </summary>
    private struct VectorBand
    {
        private readonly Graphics _graphics;
        private readonly bool _smooth;
        private readonly int _tint;
        private readonly double _lineSize;
        private readonly IReadOnlyList<string> _lineData;
        private readonly bool _rotate;
        private readonly bool _randomize;
        private readonly double _lineEndOffset;
        private readonly bool _caps;
        private readonly bool _triangles;

        private string _previousId;
        private double _previousAngle;
        private BitmapData? _bitmap;
        private bool _isColor;
        private bool _fillOpen;
        private double _texturePosition;

        public VectorBand(Graphics graphics, bool smooth, int tint, double lineSize, IReadOnlyList<string> lineData,
            bool rotate, bool randomize, double lineEndOffset, string lineEndBitmap, bool useDrawTriangles)
        {
            _graphics = graphics;
            _smooth = smooth;
            _tint = tint;
            _lineSize = lineSize;
            _lineData = lineData;
            _rotate = rotate;
            _randomize = randomize;
            _lineEndOffset = lineEndOffset;
            _caps = lineEndBitmap.Length > 0;
            _triangles = useDrawTriangles && rotate;
            _previousId = "";
        }

        /// <summary>The band continues from an edge in this direction, with that direction's texture.</summary>
        public void startAfter(double angle) => startAfter(angle, idFor(angle));

        public void startAfter(double angle, string id)
        {
            _previousAngle = angle;
            _previousId = id;
        }

        /// <summary>One band segment from the corners of one vertex to those of the next, pointing at <paramref name="angle"/>.</summary>
        public void segment(in VectorBandPoint from, in VectorBandPoint to, double angle)
        {
            string id = idFor(angle);
            if (id.Length > 0 && begin(in from, id, angle))
            {
                double dx = to.outerX - from.outerX, dy = to.outerY - from.outerY;
                double length = Math.Sqrt(dx * dx + dy * dy);
                if (_triangles && !_isColor) drawQuad(in from, in to, length);
                else drawPolygon(in from, in to, angle, length);
            }
            _previousId = id;
            _previousAngle = angle;
        }

        /// <summary>Ends the fill that colours and unturned bitmaps keep open across segments.</summary>
        public void finish()
        {
            if (!_fillOpen) return;
            _graphics.endFill();
            _fillOpen = false;
        }

        /// <summary>
        /// Makes the segment's texture current when it changes (a cap goes where a turned bitmap
        /// starts after a different texture); false when its bitmap is missing.
        /// </summary>
        private bool begin(in VectorBandPoint from, string id, double angle)
        {
            // The same texture as the last segment: its fill or bitmap is still current.
            if (id == _previousId && (_bitmap != null || _isColor)) return true;

            _isColor = id.StartsWith("0x", StringComparison.Ordinal);
            if (_isColor)
            {
                // A colour that does not read is drawn fully transparent.
                uint argb = uint.TryParse(id.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture,
                    out uint value) ? value : 0;
                _graphics.beginFill((int)(argb & 0xFFFFFF), (argb >> 24) / 255.0);
                _fillOpen = true;
                return true;
            }

            // A missing bitmap has been reported by the cache; its segments stay undrawn.
            _bitmap = vectorBitmap(id, _tint);
            if (_bitmap == null) return false;
            if (!_rotate)
            {
                double scale = KesAssets.objectScale;
                _vectorMatrix.setTo(scale, 0, 0, scale, 0, 0);
                _graphics.beginBitmapFill(_bitmap, _vectorMatrix, true, _smooth);
                _fillOpen = true;
            }
            else if (_caps && id != _previousId)
            {
                addCap(in from, angle);
            }
            return true;
        }

        /// <summary>The lineData entry of a direction: its sector of the full turn, or a random one.</summary>
        private string idFor(double angle)
        {
            int count = _lineData.Count;
            if (count == 0) return "";
            int t = _randomize
                ? FrameworkRandom.pick(count)
                : (int)Math.Floor((angle * ToDegrees + 360) % 360 / (360.0 / count));
            // Rounding just below a full turn must not index past the list.
            t = Math.Clamp(t, 0, count - 1);
            return _lineData[t] ?? "";
        }

        /// <summary>A turned bitmap as a quad with its own texture coordinates, running on from the last segment.</summary>
        private void drawQuad(in VectorBandPoint from, in VectorBandPoint to, double length)
        {
            BitmapData bitmap = _bitmap!;
            double u0 = _texturePosition;
            double u1 = u0 + length / (KesAssets.objectScale * bitmap.width);
            _texturePosition = u1;
            double[] v = _quadVertices;
            v[0] = from.outerX;
            v[1] = from.outerY;
            v[2] = to.outerX;
            v[3] = to.outerY;
            v[4] = to.innerX;
            v[5] = to.innerY;
            v[6] = from.innerX;
            v[7] = from.innerY;
            setQuadUvs(u0, u1);
            _graphics.beginBitmapFill(bitmap, null, true, _smooth);
            _graphics.drawTriangles(v, _quadIndices, _quadUvs);
            _graphics.endFill();
            _fillOpen = false;
        }

        /// <summary>
        /// The segment as a four-corner path in the current fill; a turned bitmap gets a fill of its own
        /// that starts where the last segment's texture ended.
        /// </summary>
        private void drawPolygon(in VectorBandPoint from, in VectorBandPoint to, double angle, double length)
        {
            bool turned = _rotate && !_isColor;
            if (turned)
            {
                double scale = KesAssets.objectScale;
                Matrix matrix = _vectorMatrix;
                matrix.setTo(scale, 0, 0, scale, -_texturePosition, 0);
                matrix.rotate(angle);
                matrix.translate(from.outerX, from.outerY);
                _texturePosition = (_texturePosition + length) % (scale * _bitmap!.width);
                _graphics.beginBitmapFill(_bitmap, matrix, true, _smooth);
            }
            _graphics.moveTo(from.outerX, from.outerY);
            _graphics.lineTo(to.outerX, to.outerY);
            _graphics.lineTo(to.innerX, to.innerY);
            _graphics.lineTo(from.innerX, from.innerY);
            if (turned)
            {
                _graphics.endFill();
                _fillOpen = false;
            }
        }

        /// <summary>
        /// An end cap at the joint where this segment starts: a rectangle as long as the band is thick
        /// plus the end offset at both ends, lying in the band from its outer side inward. It lines up
        /// with the segment of the first texture of lineData (the one the caps belong to) and reaches past
        /// the joint into the other texture's part, less the sharper the turn (none from 45° on).
        /// </summary>
        private void addCap(in VectorBandPoint from, double angle)
        {
            double g = _previousAngle, a = angle, size = _lineSize;
            double turn = Math.Min(45, Math.Abs(g - a) * ToDegrees);
            double reach = size / 2 * (45 - turn) / 45 + _lineEndOffset;
            double length = size + 2 * _lineEndOffset;
            bool afterFirst = _lineData.Count > 0 && _previousId == (_lineData[0] ?? "");
            // Along the segment the cap lines up with, and the quarter turn inward from it.
            double along = afterFirst ? g : a;
            var u = new Vec2(Math.Cos(along), Math.Sin(along));
            var inward = new Vec2(-u.y, u.x);
            double sign = afterFirst ? 1 : -1;

            Vec2 c1;
            if (g < a) c1 = new Vec2(from.outerX, from.outerY) + sign * reach * u;
            else c1 = new Vec2(from.innerX, from.innerY) - size * inward + sign * reach * u;
            Vec2 c2 = c1 - sign * length * u;
            Vec2 c3 = c2 + size * inward;
            Vec2 c4 = c3 + sign * length * u;
            _capCorners.Add(c1);
            _capCorners.Add(c2);
            _capCorners.Add(c3);
            _capCorners.Add(c4);
        }
    }
}
