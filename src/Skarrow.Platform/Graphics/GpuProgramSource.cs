using System;
using System.Collections.Generic;
using System.Text;

namespace Skarrow.Platform.Graphics;

/// <summary>Builds the source of one program variant: the defines go right after the #version line.</summary>
public static class GpuProgramSource
{
    public static string WithDefines(string source, IReadOnlyList<string> defines)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (defines.Count == 0)
        {
            return source;
        }

        // GLSL demands #version before anything but comments and blanks, so the defines follow that line.
        int insertAt = 0;
        int versionAt = source.IndexOf("#version", StringComparison.Ordinal);
        if (versionAt >= 0)
        {
            int lineEnd = source.IndexOf('\n', versionAt);
            insertAt = lineEnd < 0 ? source.Length : lineEnd + 1;
        }

        var text = new StringBuilder(source.Length + defines.Count * 24);
        text.Append(source, 0, insertAt);
        if (insertAt > 0 && source[insertAt - 1] != '\n')
        {
            text.Append('\n');
        }

        foreach (string define in defines)
        {
            if (string.IsNullOrWhiteSpace(define) || define.AsSpan().IndexOfAny(" \t\r\n") >= 0)
            {
                throw new ArgumentException($"not a GLSL define name: \"{define}\"", nameof(defines));
            }

            text.Append("#define ").Append(define).Append('\n');
        }

        text.Append(source, insertAt, source.Length - insertAt);
        return text.ToString();
    }
}
