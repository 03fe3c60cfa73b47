using Brickfall.Engine;
using Brickfall.Engine.Platform;

namespace Brickfall.Game.Progress;

/// <summary>Installs the save's store and checksum secrets for a host, before anything is read or written.</summary>
internal static class SaveKeysInstaller
{
    /// <summary>Installs the host's store with the shipped save keys; a missing store or bad keys keep progress for this run only.</summary>
    public static void Install(EngineHost host)
    {
        var log = host.Log;
        var store = host.Services.Get<IPreferenceStore>();
        // Only the shipped keys: other keys would turn an existing save into a fresh game and then overwrite it.
        var secrets = host.Services.Get<SettingsFile>()?.ShippedSection<SaveKeySettings>(SaveKeySettings.SectionName, log) ?? new SaveKeySettings();
        if (store is null)
        {
            log.Error("No preference store is installed; progress is kept for this run only.");
            store = new MemoryPreferenceStore();
        }
        if (!secrets.IsValid)
        {
            // Checksums made with other keys would turn the existing save into defaults; leave it untouched.
            log.Error("The save keys are missing or malformed in the settings; the save is not touched and progress is kept for this run only.");
            store = new MemoryPreferenceStore();
            secrets = RunOnlySecrets;
        }
        // Its own random stream, so saving never shifts the game's random rolls.
        var keyPicker = new RandomSource(host.Random.Range(0, int.MaxValue));
        EncryptedPlayerPrefs.Install(store, secrets.PrivateKey, secrets.Keys, keyPicker);
    }

    private static SaveKeySettings RunOnlySecrets => new()
    {
        PrivateKey = "RunOnly0000000000000",
        Keys = ["RunOnly1", "RunOnly2", "RunOnl3", "RunOnl4", "RunOnl5"],
    };
}
