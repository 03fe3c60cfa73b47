using System.Reflection;
using Brickfall.CommandLine;
using Brickfall.Engine.Platform;
using Brickfall.Game;

namespace Brickfall.Running;

/// <summary>
/// What every run sets up before its first frame, window or not: the data folder's log, the host, the save and the
/// platform services. A run of a layout file plays on a save of its own in memory, with stand-ins for the games
/// service and the event log, so trying a layout never changes the player's progress or files. Disposing closes the save (after its last write) and the log.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly SqlitePreferenceStore? store;
    private readonly DataFolderLock? folderLock;

    private GameSession(ProgramOptions options, string dataDir, FileLog log, EngineHost host, SqlitePreferenceStore? store, DataFolderLock? folderLock)
    {
        this.folderLock = folderLock;
        Options = options;
        DataDir = dataDir;
        Log = log;
        Host = host;
        this.store = store;
    }

    public ProgramOptions Options { get; }
    public string DataDir { get; }
    public FileLog Log { get; }
    public EngineHost Host { get; }

    /// <summary>
    /// Opens the log, makes the host and installs the save and the platform services; null (with the reason in the
    /// log) when another copy of the game holds the data folder.
    /// </summary>
    public static GameSession? Open(ProgramOptions options, string dataDir, LayoutFile? layout)
    {
        var log = FileLog.Open(dataDir, Console.Error);
        var host = new EngineHost(options.Seed);
        host.Log.Sink = log.Write;
        if (log.Problem is not null) host.Log.Error(log.Problem);
        host.Log.Info($"Brickfall starting: stage {options.Stage}, seed {options.Seed}, data in {dataDir}{(options.Headless ? ", headless" : "")}");

        SqlitePreferenceStore? store = null;
        DataFolderLock? folderLock = null;
        if (layout is not null)
        {
            host.Services.Set<IPreferenceStore>(new MemoryPreferenceStore());
            host.Log.Info($"Playing the layout {layout.File} as stage {layout.Stage} on a save in memory; the player's save is not used.");
        }
        else
        {
            // One copy per data folder; the lock outlives the store, whose closing lands the last writes.
            folderLock = DataFolderLock.Acquire(dataDir, host.Log);
            if (folderLock.HeldElsewhere)
            {
                folderLock.Dispose();
                log.Dispose();
                return null;
            }
            store = SqlitePreferenceStore.Open(dataDir, host.Log);
            host.Services.Set<IPreferenceStore>(store);
        }
        DesktopPlatform.Install(host, dataDir, SettingsFile.LoadForRun(host.Resources.Root, dataDir, host.Log), Version);
        if (layout is not null)
        {
            // A trial of a layout earns no achievements and leaves no events in the player's files.
            host.Services.Set<IGamesService>(new FakeGamesService());
            host.Services.Set<IAnalyticsService>(new FakeAnalyticsService());
            layout.InstallIn(host);
        }
        return new GameSession(options, dataDir, log, host, store, folderLock);
    }

    /// <summary>Registers the game's scenes and returns the first one's name (the frame loop activates it).</summary>
    public string StartGame()
    {
        var gameOptions = Options.ToGameOptions(DataDir);
        GameApp.Install(Host, gameOptions);
        return GameApp.FirstScene(gameOptions);
    }

    /// <summary>The program's version as the operating-system service reports it.</summary>
    private static string? Version =>
        typeof(GameSession).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameSession).Assembly.GetName().Version?.ToString();

    public void Dispose()
    {
        // The store's closing writes what is still pending; only then may another copy take the folder.
        store?.Dispose();
        folderLock?.Dispose();
        Log.Dispose();
    }
}
