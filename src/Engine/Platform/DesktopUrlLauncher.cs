/*
 * Opens links by starting the platform's own opener as a child process, and answers whether a link
 * scheme has a handler. Launch picks the program by operating system and reports whether it could
 * be started, not whether a page opened. CanHandle settles web schemes itself and sends others
 * through Ask, whose answers are kept per instance.
 */
using System.Diagnostics;
using Engine.Core;

namespace Engine.Platform;

/// <summary>Opens a URL with the desktop's handler, passing it as one argument and never through a shell.</summary>
public sealed class DesktopUrlLauncher : IUrlLauncher
{
    /// <summary>
    /// Yes and no answers both stay for the instance's life; case is ignored, so "Market" and
    /// "market" share one entry.
    /// </summary>
    private readonly Dictionary<string, bool> _handled = new(StringComparer.OrdinalIgnoreCase);

    public bool Launch(string url)
    {
        var psi = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            psi.FileName = "rundll32";
            psi.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS())
        {
            psi.FileName = "open";
        }
        else
        {
            psi.FileName = "xdg-open";
        }

        psi.ArgumentList.Add(url);
        try
        {
            using var p = Process.Start(psi);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open a browser: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Web links always have a browser. For other schemes (the store's "market") it asks the desktop's registry of
    /// link handlers once: the Windows registry, or xdg-mime elsewhere; without an answer it says no.
    /// </summary>
    public bool CanHandle(string scheme)
    {
        if (scheme is "http" or "https") return true;
        if (!_handled.TryGetValue(scheme, out bool known)) _handled[scheme] = known = Ask(scheme);
        return known;
    }

    private static bool Ask(string scheme)
    {
        // The scheme becomes part of a registry key name or a MIME type, so "a/b" is refused
        // before any lookup.
        if (scheme.Length == 0 || !scheme.All(c => char.IsAsciiLetterOrDigit(c) || c is '+' or '-' or '.')) return false;
        if (OperatingSystem.IsWindows())
        {
            using var key = Microsoft.Win32.Registry.ClassesRoot.OpenSubKey(scheme);
            return key?.GetValue("URL Protocol") is not null;
        }

        if (OperatingSystem.IsMacOS()) return false;
        var psi = new ProcessStartInfo("xdg-mime") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add("query");
        psi.ArgumentList.Add("default");
        psi.ArgumentList.Add("x-scheme-handler/" + scheme);
        try
        {
            using var p = Process.Start(psi);
            if (p is null) return false;
            // Both pipes are drained while the process runs, since a full one would block it until
            // the two-second limit.
            var output = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(2000))
            {
                p.Kill();
                return false;
            }

            // A query can succeed and print nothing when no default is set, so blank output counts
            // as no.
            return p.ExitCode == 0 && output.Result.Trim().Length > 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
