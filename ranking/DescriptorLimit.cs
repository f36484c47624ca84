using System.Runtime.InteropServices;

namespace Ranking;

/// <summary>How many files and sockets this process may hold open at once, and how many it holds.</summary>
internal static class DescriptorLimit
{
    private const int LinuxOpenFiles = 7;
    private const int BsdOpenFiles = 8;

    /// <summary>The current limit; none where the system has no such limit for sockets (Windows).</summary>
    public static long? Current()
    {
        int resource;
        if (OperatingSystem.IsLinux())
        {
            resource = LinuxOpenFiles;
        }
        else if (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            resource = BsdOpenFiles;
        }
        else
        {
            return null;
        }

        return getrlimit(resource, out var limit) == 0 ? (long)Math.Min((ulong)limit.Current, long.MaxValue) : null;
    }

    /// <summary>Descriptors open now; 0 where the system does not list them.</summary>
    public static int InUse()
    {
        try
        {
            return OperatingSystem.IsLinux() ? Directory.GetFileSystemEntries("/proc/self/fd").Length : 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    [DllImport("libc")]
    private static extern int getrlimit(int resource, out Limit limit);

    private struct Limit
    {
        public nuint Current;
        public nuint Maximum;
    }
}
