namespace Pellwin.Playtest;

/// <summary>The most memory the process has held so far, as the system counts it. Only Linux keeps the figure.</summary>
internal static class ResidentMemory
{
    /// <summary>In bytes, or null where the system does not tell.</summary>
    public static long? Peak()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        string? line = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line is null ? null : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }
}
