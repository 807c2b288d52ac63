/*
 * Picks a font file by asking fontconfig's fc-match for the family and, when that gives no usable
 * file, taking the first entry of a fixed path list that exists. Every failure along the way
 * becomes null, so the caller gets an existing path or null.
 */
using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>Finds a TTF with Cyrillic on the system: fontconfig first, then the usual folders.</summary>
internal static class FontLocator
{
    private static readonly string[] _knownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    public static string? Find(string family = "DejaVu Sans")
    {
        var matched = FromFontconfig(family);
        if (matched is not null) return matched;
        return _knownPaths.FirstOrDefault(File.Exists);
    }

    private static string? FromFontconfig(string family)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            // Makes fc-match print the file path alone, so the whole output can be used as a path.
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(family);
            using var p = Process.Start(psi);
            if (p is null) return null;
            // Read before waiting: a child blocked on a full output pipe would never exit.
            string path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(2000)) return null;

            // fontconfig answers with its closest match even when the family is missing; only TrueType files will do.
            return p.ExitCode == 0 && path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // A system without fc-match lands here through Win32Exception, and Find goes on to the
            // known paths.
            return null;
        }
    }
}
