using System;
using System.IO;
using System.IO.MemoryMappedFiles;

namespace Skarrow.Platform.Fonts;

/// <summary>
/// A font file mapped into memory, read-only, for as long as a face reads from it: the system reads in only
/// the pages the face touches (a CJK collection is some 20 MB, of which the game's text needs little) and
/// shares them with every other program using the font, where reading it whole would copy it twice.
/// </summary>
internal sealed unsafe class MappedFontFile : IDisposable
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private bool _disposed;

    private MappedFontFile(MemoryMappedFile file, MemoryMappedViewAccessor view, byte* bytes, long length)
    {
        _file = file;
        _view = view;
        Bytes = bytes;
        Length = length;
    }

    public byte* Bytes { get; }

    public long Length { get; }

    /// <summary>Maps the file; an empty one is not a font.</summary>
    public static MappedFontFile Open(string path)
    {
        long length = new FileInfo(path).Length;
        if (length == 0)
        {
            throw new InvalidDataException("not a font (the file is empty)");
        }

        MemoryMappedFile file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        MemoryMappedViewAccessor? view = null;
        try
        {
            view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* bytes = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref bytes);
            return new MappedFontFile(file, view, bytes + view.PointerOffset, length);
        }
        catch
        {
            view?.Dispose();
            file.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
    }
}
