/*
 * Gives a test its own uniquely named directory, deleted with its contents on Dispose unless an
 * IOException prevents it.
 */
namespace Marksman.Smoke.Tests;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("marksman-smoke-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
