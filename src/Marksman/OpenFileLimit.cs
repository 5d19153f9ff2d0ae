using System.Runtime.InteropServices;

namespace Marksman;

/// <summary>
/// The open-file limit the runtime and the game need: a level holds about a hundred files open (assemblies, fonts,
/// the sound and GL drivers), and below that the runtime fails with a misleading "out of memory" or a missing assembly.
/// </summary>
internal static partial class OpenFileLimit
{
    public const int Needed = 256;
    const int OpenFilesResource = 7;

    /// <summary>Raises the limit to what is needed when the hard limit allows; otherwise says what to raise, naming the limit.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (getrlimit(OpenFilesResource, out var limit) != 0 || limit.Current >= Needed) return null;
            if (limit.Maximum >= Needed)
            {
                limit.Current = Needed;
                if (setrlimit(OpenFilesResource, ref limit) == 0) return null;
            }
            return $"the open-file limit is {limit.Current} (at most {limit.Maximum}); the game needs {Needed} open files. Raise it, e.g. ulimit -n {Needed}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Writes the line to the error stream with no help from the runtime's console, which needs files of its own.</summary>
    public static void Say(string line)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(line + "\n");
        write(2, bytes, (nuint)bytes.Length);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Limit
    {
        public ulong Current;
        public ulong Maximum;
    }

    [DllImport("libc")]
    static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc")]
    static extern int setrlimit(int resource, ref Limit limit);

    [DllImport("libc")]
    static extern nint write(int file, byte[] bytes, nuint count);
}
