using System;
using System.Buffers.Binary;

namespace Skarrow.Game;

/// <summary>
/// The byte layout of a recorded run, shared by the player's writer, the replaying opponent's reader
/// and the check of received runs. Everything is little-endian; every value is a whole number already
/// truncated toward zero by the caller.
/// <code>
///  0 int32 size (24 + 8 per sample)   4 int8 vehicle   5 int8 paint job   6 int32 time (ms)
/// 10 int32 last dynamic collision frame
/// 14 int32 x   18 int32 y   22 int16 rotation x 100          (the first sample, absolute)
/// 24.. 8-byte samples, ten a second:
///   motion:  int16 (vx &lt;&lt; 3 | braking 2 | accelerating 4), int16 (vy &lt;&lt; 3 | turbo 1 | jump 2),
///            uint24 (dx 12 bits &lt;&lt; 12 | dy 12 bits), int8 rotation step
///   crashed: int16 (rotation &lt;&lt; 3 | 1), uint24 x, uint24 y
/// </code>
/// The game server and other players' games read the same bytes, so nothing here may change.
/// </summary>
public static class RaceRecordingFormat
{
    public const int HEADER_FIELDS_SIZE = 14;

    /// <summary>The header and the first sample.</summary>
    public const int HEADER_SIZE = 24;

    public const int FIRST_SAMPLE_SIZE = HEADER_SIZE - HEADER_FIELDS_SIZE;
    public const int SAMPLE_SIZE = 8;

    /// <summary>The time of a run without a finish (a crash-out of a live event).</summary>
    public const int NO_FINISH_TIME = 999999;

    public const int VEHICLE_MASK = 0x1F;
    public const int PAINT_JOB_MASK = 0x1F;

    // Bit numbers of the flags in a motion sample's two words.
    public const int LOWER_STATE_CRASHED = 0;
    public const int LOWER_STATE_BRAKING = 1;
    public const int LOWER_STATE_ACCELERATING = 2;
    public const int UPPER_STATE_TURBO = 0;
    public const int UPPER_STATE_JUMP = 1;

    /// <summary>A step of 12 bits stands for -2047..2048 (2048 itself stays positive).</summary>
    public const int STEP_MIN = -2047;
    public const int STEP_MAX = 2048;

    /// <summary>What a crashed sample's 24-bit position fields hold.</summary>
    public const int ABSOLUTE_MAX = 0xFFFFFF;

    // A value shifted left by 3 with its flags must fit a signed 16-bit word.
    public const int WORD_VALUE_MIN = short.MinValue >> 3;
    public const int WORD_VALUE_MAX = short.MaxValue >> 3;

    /// <summary>A sample that is no motion sample: its first word's bit 0 is set.</summary>
    public static bool isCrashed(ReadOnlySpan<byte> sample) => (sample[0] & (1 << LOWER_STATE_CRASHED)) != 0;

    /// <summary>A 12-bit step field as the signed step it stands for.</summary>
    public static int signedStep(int bits)
    {
        bits &= 0xFFF;
        return bits > STEP_MAX ? bits - 4096 : bits;
    }

    public static void writeHeader(Span<byte> bytes, int size, int vehicle, int paintJob, int time, int lastDynamicCollisionFrame)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes, size);
        bytes[4] = (byte)(vehicle & VEHICLE_MASK);
        bytes[5] = (byte)(paintJob & PAINT_JOB_MASK);
        BinaryPrimitives.WriteInt32LittleEndian(bytes[6..], time);
        BinaryPrimitives.WriteInt32LittleEndian(bytes[10..], lastDynamicCollisionFrame);
    }

    /// <summary>The absolute first sample; false (nothing written) when the rotation does not fit 16 bits.</summary>
    public static bool tryWriteFirstSample(Span<byte> bytes, int x, int y, int angle)
    {
        if (angle is < short.MinValue or > short.MaxValue)
            return false;
        BinaryPrimitives.WriteInt32LittleEndian(bytes, x);
        BinaryPrimitives.WriteInt32LittleEndian(bytes[4..], y);
        BinaryPrimitives.WriteInt16LittleEndian(bytes[8..], (short)angle);
        return true;
    }

    /// <summary>
    /// One motion sample; false (nothing written) when a velocity, a position step or the rotation step
    /// does not fit its field, so a value is never wrapped into another.
    /// </summary>
    public static bool tryWriteMotion(Span<byte> bytes, int vx, int vy, bool braking, bool accelerating, bool turbo,
        bool jump, int dx, int dy, int angleStep)
    {
        if (!fitsWord(vx) || !fitsWord(vy) || !fitsStep(dx) || !fitsStep(dy) || angleStep is < sbyte.MinValue or > sbyte.MaxValue)
            return false;
        int a = (vx << 3) | (braking ? 1 << LOWER_STATE_BRAKING : 0) | (accelerating ? 1 << LOWER_STATE_ACCELERATING : 0);
        int b = (vy << 3) | (turbo ? 1 << UPPER_STATE_TURBO : 0) | (jump ? 1 << UPPER_STATE_JUMP : 0);
        BinaryPrimitives.WriteInt16LittleEndian(bytes, (short)a);
        BinaryPrimitives.WriteInt16LittleEndian(bytes[2..], (short)b);
        writeUInt24(bytes[4..], ((dx & 0xFFF) << 12) | (dy & 0xFFF));
        bytes[7] = (byte)(sbyte)angleStep;
        return true;
    }

    /// <summary>One crashed sample; false (nothing written) when the position lies outside 0..16,777,215 or the rotation does not fit.</summary>
    public static bool tryWriteCrashed(Span<byte> bytes, int angle, int x, int y)
    {
        if (!fitsWord(angle) || x is < 0 or > ABSOLUTE_MAX || y is < 0 or > ABSOLUTE_MAX)
            return false;
        BinaryPrimitives.WriteInt16LittleEndian(bytes, (short)((angle << 3) | (1 << LOWER_STATE_CRASHED)));
        writeUInt24(bytes[2..], x);
        writeUInt24(bytes[5..], y);
        return true;
    }

    private static bool fitsWord(int v) => v is >= WORD_VALUE_MIN and <= WORD_VALUE_MAX;

    private static bool fitsStep(int v) => v is >= STEP_MIN and <= STEP_MAX;

    private static void writeUInt24(Span<byte> bytes, int v)
    {
        bytes[0] = (byte)v;
        bytes[1] = (byte)(v >> 8);
        bytes[2] = (byte)(v >> 16);
    }

    private static int readUInt24(ReadOnlySpan<byte> bytes) => bytes[0] | (bytes[1] << 8) | (bytes[2] << 16);

    /// <summary>The header and first sample; the bytes must hold at least <see cref="HEADER_SIZE"/>.</summary>
    public static RaceRecordingHeader readHeader(ReadOnlySpan<byte> bytes) => new(
        BinaryPrimitives.ReadInt32LittleEndian(bytes),
        (sbyte)bytes[4],
        (sbyte)bytes[5],
        BinaryPrimitives.ReadInt32LittleEndian(bytes[6..]),
        BinaryPrimitives.ReadInt32LittleEndian(bytes[10..]),
        BinaryPrimitives.ReadInt32LittleEndian(bytes[14..]),
        BinaryPrimitives.ReadInt32LittleEndian(bytes[18..]),
        BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]));

    /// <summary>One 8-byte sample, either kind; the span must hold at least <see cref="SAMPLE_SIZE"/> bytes.</summary>
    public static RaceRecordingSample readSample(ReadOnlySpan<byte> sample)
    {
        short a = BinaryPrimitives.ReadInt16LittleEndian(sample);
        if ((a & (1 << LOWER_STATE_CRASHED)) != 0)
            return RaceRecordingSample.crash(a >> 3, readUInt24(sample[2..]), readUInt24(sample[5..]));
        short b = BinaryPrimitives.ReadInt16LittleEndian(sample[2..]);
        int d = readUInt24(sample[4..]);
        return RaceRecordingSample.motion(a >> 3, b >> 3,
            (a & (1 << LOWER_STATE_BRAKING)) != 0, (a & (1 << LOWER_STATE_ACCELERATING)) != 0,
            (b & (1 << UPPER_STATE_TURBO)) != 0, (b & (1 << UPPER_STATE_JUMP)) != 0,
            signedStep(d >> 12), signedStep(d), (sbyte)sample[7]);
    }

    /// <summary>
    /// What makes the bytes no recording a reader may follow, or null when the layout holds: fewer than
    /// 24 bytes, a size field that is not the length, a length that is not 24 plus whole samples, or a
    /// vehicle outside 1..16.
    /// </summary>
    public static string? layoutProblem(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HEADER_SIZE)
            return "it has " + bytes.Length + " bytes, fewer than the " + HEADER_SIZE + " of a header";
        RaceRecordingHeader header = readHeader(bytes);
        if (header.size != bytes.Length)
            return "its size field says " + header.size + " bytes but it has " + bytes.Length;
        if ((bytes.Length - HEADER_SIZE) % SAMPLE_SIZE != 0)
            return "its " + bytes.Length + " bytes are not " + HEADER_SIZE + " plus whole " + SAMPLE_SIZE + "-byte samples";
        int vehicle = header.vehicle & VEHICLE_MASK;
        if (vehicle is < 1 or > 16)
            return "its vehicle " + vehicle + " is not 1 to 16";
        return null;
    }

    /// <summary>Samples after the first one.</summary>
    public static int sampleCount(int size) => Math.Max(0, (size - HEADER_SIZE) / SAMPLE_SIZE);
}
