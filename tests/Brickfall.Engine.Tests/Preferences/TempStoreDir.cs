namespace Brickfall.Engine.Tests.Preferences;

/// <summary>A scratch directory for one test's store file, removed afterwards.</summary>
internal sealed class TempStoreDir : IDisposable
{
    public TempStoreDir() => Path = Directory.CreateTempSubdirectory("brickfall-prefs").FullName;

    public string Path { get; }

    public string StoreFile => System.IO.Path.Combine(Path, PreferenceStorePaths.FileName);

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
