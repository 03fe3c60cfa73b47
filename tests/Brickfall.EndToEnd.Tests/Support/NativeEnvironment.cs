using System.Runtime.InteropServices;

namespace Brickfall.EndToEnd.Tests;

/// <summary>Sets an environment variable for native code in this process too (.NET keeps its own copy).</summary>
public static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (setenv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed.");
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
