using System.Diagnostics;

namespace Stress;

/// <summary>Starts this tool again as a child process in one of its inner modes, with the same runtime.</summary>
public static class SelfProcess
{
    public static ProcessStartInfo StartInfo(params string[] args)
    {
        string? self = Environment.ProcessPath;
        string dll = typeof(SelfProcess).Assembly.Location;
        bool viaDotnet = self is null || Path.GetFileNameWithoutExtension(self) == "dotnet";
        var start = new ProcessStartInfo(viaDotnet ? self ?? "dotnet" : self!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (viaDotnet) start.ArgumentList.Add(dll);
        foreach (string a in args) start.ArgumentList.Add(a);
        start.Environment["DOTNET_NOLOGO"] = "1";
        return start;
    }
}
