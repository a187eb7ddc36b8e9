using System;
using System.Collections.Generic;
using vuz;

namespace kestrow;

/// <summary>
/// Include elements of a scene text: each <c>&lt;include file="..." replace="..."/&gt;</c> is
/// replaced by the included file's root element, with the replace pairs set on that root. Every
/// identical include text goes in one pass; includes inside included files go in later passes.
/// Included files come from the game's assets only, whoever wrote the scene (a remote scene can
/// name includes, never a path or an address). Expansion is bounded: an include cycle, too many
/// passes or too large a text is an error rather than a hang.
/// </summary>
public static class KesSceneIncludes
{
    public const string OPEN = "<include ";
    public const string CLOSE = "/>";

    // A level with all its composite objects is well under a megabyte and a few hundred passes; the
    // limits only stop a scene (a remote one, say) that would grow without end.

    /// <summary>Most expansion passes of one scene.</summary>
    public const int MAX_PASSES = 1024;

    /// <summary>Most characters an expanded scene may have.</summary>
    public const int MAX_LENGTH = 8 * 1024 * 1024;

    /// <summary>The attributes whose value "x" (and so on) copies the include element's own.</summary>
    private static readonly HashSet<string> InheritedValues = new(StringComparer.Ordinal) { "x", "y", "angle", "width", "height" };

    /// <summary>The scene text with every include expanded; <paramref name="sceneName"/> names it in errors and cycles.</summary>
    public static string expand(string text, string sceneName)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!text.Contains(OPEN, StringComparison.Ordinal)) return text;

        checkAcyclic(sceneName, text);

        for (int passes = 0; ; passes++)
        {
            int start = text.IndexOf(OPEN, StringComparison.Ordinal);
            if (start < 0) return text;
            if (passes >= MAX_PASSES)
                throw new KesSceneException("ERROR: Too many includes in " + sceneName);

            string includeText = includeAt(text, start, sceneName);
            Xml include = parseInclude(includeText, sceneName);
            Xml root = includedRoot(include.get("file")!);
            applyReplace(root, include);

            text = text.Replace(includeText, root.toString(), StringComparison.Ordinal);
            if (text.Length > MAX_LENGTH)
                throw new KesSceneException("ERROR: Scene grows too large through its includes: " + sceneName);
        }
    }

    /// <summary>The include text at <paramref name="start"/>: up to and with the first "/>" after it.</summary>
    private static string includeAt(string text, int start, string sceneName)
    {
        int end = text.IndexOf(CLOSE, start, StringComparison.Ordinal);
        if (end < 0)
            throw new KesSceneException("ERROR: Include without its closing \"/>\" in " + sceneName);
        return text.Substring(start, end + CLOSE.Length - start);
    }

    /// <summary>The include element, checked: a file of the assets and a replace list of name:value pairs.</summary>
    private static Xml parseInclude(string includeText, string sceneName)
    {
        Xml? include;
        try
        {
            include = Xml.parse(includeText).firstElement();
        }
        catch (Exception e)
        {
            throw new KesSceneException("ERROR: Include does not parse in " + sceneName + ": " + includeText, e);
        }
        if (include == null)
            throw new KesSceneException("ERROR: Include does not parse in " + sceneName + ": " + includeText);

        string? file = include.get("file");
        if (string.IsNullOrEmpty(file))
            throw new KesSceneException("ERROR: Include without file in " + sceneName + ": " + includeText);
        checkAssetPath(file);
        string? replace = include.get("replace");
        if (replace == null)
            throw new KesSceneException("ERROR: Include without replace: " + file);
        if (replace.Length != 0)
        {
            foreach (string pair in replace.Split(' '))
            {
                if (pair.Length == 0 || pair.IndexOf(':') <= 0)
                    throw new KesSceneException("ERROR: Include replace pair is not name:value: \"" + pair + "\" (" + file + ")");
            }
        }
        return include;
    }

    /// <summary>
    /// Only plain asset ids: relative, forward slashes, no empty, "." or ".." segment, no scheme or
    /// drive. The asset catalogue is the only place an include is read from.
    /// </summary>
    public static void checkAssetPath(string file)
    {
        bool bad = file.Length == 0 || file.Contains('\\') || file.Contains(':') || file.StartsWith('/') || file.Contains('\0');
        if (!bad)
        {
            foreach (string segment in file.Split('/'))
            {
                if (segment.Length == 0 || segment == "." || segment == "..") { bad = true; break; }
            }
        }
        if (bad)
            throw new KesSceneException("ERROR: Include names a file outside the assets: " + file);
    }

    /// <summary>The included file's root element, freshly parsed.</summary>
    private static Xml includedRoot(string file)
    {
        string text = KesAssets.getXmlString(file)
            ?? throw new KesSceneException("ERROR: Included file not found: " + file);
        try
        {
            return Xml.parse(text).firstElement()
                ?? throw new KesSceneException("ERROR: Included file has no element: " + file);
        }
        catch (Exception e) when (e is not KesSceneException)
        {
            throw new KesSceneException("ERROR: Included file does not parse: " + file + " (" + e.Message + ")", e);
        }
    }

    private static void applyReplace(Xml root, Xml include)
    {
        string replace = include.get("replace")!;
        if (replace.Length == 0) return;
        foreach (string pair in replace.Split(' '))
        {
            string[] parts = pair.Split(':');
            string name = parts[0];
            string value = parts[1];
            if (InheritedValues.Contains(value))
                value = include.get(value) ?? "";
            value = value.Replace("%20", " ", StringComparison.Ordinal);
            root.set(name, value);
        }
    }

    /// <summary>The files the text includes, in order (each checked as an include).</summary>
    private static List<string> includedFiles(string text, string sceneName)
    {
        var files = new List<string>();
        int start = 0;
        while ((start = text.IndexOf(OPEN, start, StringComparison.Ordinal)) >= 0)
        {
            string includeText = includeAt(text, start, sceneName);
            files.Add(parseInclude(includeText, sceneName).get("file")!);
            start += includeText.Length;
        }
        return files;
    }

    /// <summary>Walks the files the scene includes, through every level, and refuses a file that includes itself on the way.</summary>
    private static void checkAcyclic(string sceneName, string text)
    {
        var done = new HashSet<string>(StringComparer.Ordinal);
        var path = new List<string> { sceneName };
        visit(includedFiles(text, sceneName), path, done);
    }

    private static void visit(List<string> files, List<string> path, HashSet<string> done)
    {
        foreach (string file in files)
        {
            if (path.Contains(file))
                throw new KesSceneException("ERROR: Include cycle: " + string.Join(" -> ", path) + " -> " + file);
            if (!done.Add(file)) continue;
            string included = KesAssets.getXmlString(file)
                ?? throw new KesSceneException("ERROR: Included file not found: " + file);
            path.Add(file);
            visit(includedFiles(included, file), path, done);
            path.RemoveAt(path.Count - 1);
        }
    }
}
