using System.Text;
using Brickfall.Game.Popups;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Services.Games;

/// <summary>
/// Keeps a copy of the whole local save in the games service's saved games and brings it back. A save or a load is
/// one chain of answers (open, then write or read, then the result notice); the spinner the caller opened blocks the
/// screen meanwhile, and every failure closes it and shows the matching notice. Lives for the whole run.
/// </summary>
public sealed class GameServiceSaveManager : Singleton<GameServiceSaveManager>
{
    /// <summary>The saved game's name used by the settings and the load confirmation.</summary>
    public const string SaveName = "SaveData";

    // Notice kinds of the text-log popup.
    public const int NoticeSaved = 0, NoticeLoaded = 1, NoticeSaveFailed = 2, NoticeLoadFailed = 3;

    /// <summary>The service, set by the builder.</summary>
    public IGamesService? service;

    /// <summary>The open request belongs to a save, not a load.</summary>
    public bool m_saving;

    /// <summary>The saved game's name of the running request.</summary>
    public string m_saveName = "game_save_name";

    /// <summary>The last JSON text written.</summary>
    public string saveString = "";

    /// <summary>Whether the player is signed in to the service.</summary>
    public bool Authenticated => service?.IsSignedIn ?? false;

    /// <summary>Starts a save under the name.</summary>
    public void SaveToCloud(string filename)
    {
        m_saveName = filename;
        if (!Authenticated)
        {
            Host.Log.Info("Not authenticated!");
            CloseTopPopup();
            Notice(NoticeSaveFailed);
            return;
        }
        Host.Log.Info("Saving progress to the cloud... filename: " + filename);
        m_saving = true;
        Open(filename);
    }

    /// <summary>Starts a load under the name.</summary>
    public void LoadFromCloud(string filename)
    {
        m_saveName = filename;
        Host.Log.Info("Loading game progress from the cloud.");
        m_saving = false;
        if (service?.SavedGames is null)
        {
            CloseTopPopup();
            Notice(NoticeLoadFailed);
            return;
        }
        Open(filename);
    }

    private void Open(string filename) => Client().OpenWithAutomaticConflictResolution(filename,
        SavedGameDataSource.ReadCacheOrNetwork, ConflictResolutionStrategy.UseLongestPlaytime, SavedGameOpened);

    // A save can start before the client exists (signed in on another path); it then fails like a refused open.
    private ISavedGamesClient Client() => service?.SavedGames ?? MissingClient.Instance;

    /// <summary>The answer to the open request.</summary>
    public void SavedGameOpened(SavedGameStatus status, SavedGame? game)
    {
        if (status == SavedGameStatus.Success && game is not null)
        {
            if (m_saving) Client().CommitUpdate(game, SavedGameMetadataUpdate.None, ToBytes(), SavedGameWritten);
            else Client().ReadBinaryData(game, SavedGameLoaded);
            return;
        }
        Host.Log.Info("Error opening game: " + status);
        CloseTopPopup();
        Notice(m_saving ? NoticeSaveFailed : NoticeLoadFailed);
    }

    /// <summary>The answer to the write.</summary>
    public void SavedGameWritten(SavedGameStatus status, SavedGame? game)
    {
        if (status == SavedGameStatus.Success)
        {
            CloseTopPopup();
            Notice(NoticeSaved);
            Host.Log.Info("Game " + (game?.Description ?? "") + " written");
            return;
        }
        Host.Log.Info("Error saving game: " + status);
        CloseTopPopup();
        Notice(NoticeSaveFailed);
    }

    /// <summary>The answer to the read.</summary>
    public void SavedGameLoaded(SavedGameStatus status, byte[]? data)
    {
        if (status == SavedGameStatus.Success)
        {
            Host.Log.Info("SaveGameLoaded, success=" + status);
            ProcessCloudData(data);
            return;
        }
        Host.Log.Info("Error reading game: " + status);
        CloseTopPopup();
        Notice(NoticeLoadFailed);
    }

    /// <summary>Restores from the read bytes; nothing read leaves the spinner to its own time limit.</summary>
    public void ProcessCloudData(byte[]? cloudData)
    {
        if (cloudData is null || cloudData.Length == 0)
        {
            Host.Log.Info("No data saved to the cloud yet...");
            return;
        }
        Host.Log.Info("Decoding cloud data from bytes.");
        var text = FromBytes(cloudData);
        Host.Log.Info("Merging with existing game progress.");
        MergeWith(text);
    }

    /// <summary>The UTF-8 text of the bytes (a byte sequence that is not UTF-8 gives replacement characters).</summary>
    public static string FromBytes(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>
    /// Restores the record in the text. An empty text fails the load; a text that is not the record changes nothing
    /// and shows nothing (the spinner closes by its own time limit).
    /// </summary>
    public void MergeWith(string other)
    {
        if (string.IsNullOrEmpty(other))
        {
            CloseTopPopup();
            Notice(NoticeLoadFailed);
            return;
        }
        var record = SaveDataClass.Parse(other);
        var player = PlayerData.GetInstance;
        if (record is null || player is null)
        {
            Host.Log.Info(record is null ? "The cloud copy is not a saved progress record; nothing is restored."
                : "No player data to restore into; nothing is restored.");
            return;
        }
        player.SetCloudData(record);
        Notice(NoticeLoaded);
    }

    /// <summary>The UTF-8 bytes of the local save's record (the text is kept in <see cref="saveString"/>).</summary>
    public byte[] ToBytes()
    {
        saveString = PlayerData.GetInstance?.ToJsonData() ?? "";
        return Encoding.UTF8.GetBytes(saveString);
    }

    // The top popup is the spinner the caller opened.
    private static void CloseTopPopup()
    {
        var manager = PopupManager.GetInstance;
        if (manager is null || manager.Transform.ChildCount == 0) return;
        manager.Transform.GetChild(manager.Transform.ChildCount - 1).GameObject.GetComponent<PopupSetting>()?.OffPopupSetting();
    }

    private static void Notice(int kind) => PopupManager.GetInstance?.CallTextLog(kind);

    private sealed class MissingClient : ISavedGamesClient
    {
        public static readonly MissingClient Instance = new();

        public void OpenWithAutomaticConflictResolution(string name, SavedGameDataSource source, ConflictResolutionStrategy strategy,
            Action<SavedGameStatus, SavedGame?> completed) => completed(SavedGameStatus.InternalError, null);

        public void ReadBinaryData(SavedGame game, Action<SavedGameStatus, byte[]?> completed) => completed(SavedGameStatus.InternalError, null);

        public void CommitUpdate(SavedGame game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameStatus, SavedGame?> completed)
            => completed(SavedGameStatus.InternalError, null);
    }
}
