using Brickfall.Engine;

namespace Brickfall.Game.Progress;

/// <summary>Makes the run's one <see cref="PlayerData"/>, on an object kept across scene changes.</summary>
public static class PlayerDataObject
{
    /// <summary>The object's name.</summary>
    public const string Name = "PlayerData";

    /// <summary>
    /// The host's PlayerData: the existing one, or a new one on a fresh object marked DontDestroyOnLoad, registered
    /// among the kept objects under each face the game asks it by.
    /// </summary>
    public static PlayerData Ensure(EngineHost host)
    {
        host.MakeCurrent();
        var existing = PlayerData.GetInstance;
        if (existing is not null) return existing;
        var go = GameObject.Create(Name);
        host.Scenes.DontDestroyOnLoad(go);
        var data = go.AddComponent<PlayerData>();
        var kept = host.Scenes.Persistent;
        kept.Set(data);
        kept.Set<Popups.Contracts.IPopupPlayerData>(data);
        kept.Set<Stage.IStageProgress>(data);
        kept.Set<Services.ISoundSettings>(data);
        return data;
    }
}
