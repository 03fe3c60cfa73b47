using Brickfall.Engine;

namespace Brickfall.Game.Progress;

/// <summary>
/// What <see cref="EncryptedPlayerPrefs"/> works with, kept per host (a host record): the store, the secrets and the
/// random source that picks the key of each checksum. Empty until <see cref="PlayerData"/> installs it.
/// </summary>
public sealed class EncryptedPrefsContext
{
    /// <summary>The preference store, or null before installation.</summary>
    public IPreferenceStore? Store { get; internal set; }

    internal string PrivateKey { get; set; } = "";
    internal string[] Keys { get; set; } = [];
    internal RandomSource KeyPicker { get; set; } = new(0);
    internal int BatchDepth { get; set; }

    // Keys already named in the log as read back as their defaults.
    internal HashSet<string> DefaultedKeys { get; } = new(StringComparer.Ordinal);

    /// <summary>True once a store and the keys are installed.</summary>
    public bool IsInstalled => Store is not null && Keys.Length > 0;
}
