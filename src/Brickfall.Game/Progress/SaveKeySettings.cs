namespace Brickfall.Game.Progress;

/// <summary>
/// The secrets behind the save's checksums (section "saveProtection" of the settings): a private key of 20
/// letters or digits and five keys of 8, 8, 7, 7 and 7. They are shipped in content/settings.json and must stay
/// the same in every build that reads an existing save. Never log them.
/// </summary>
public sealed record SaveKeySettings
{
    /// <summary>The settings section holding these values.</summary>
    public const string SectionName = "saveProtection";

    private static readonly int[] KeyLengths = [8, 8, 7, 7, 7];

    /// <summary>The private key.</summary>
    public string PrivateKey { get; init; } = "";

    /// <summary>The five keys, one of which goes into each checksum.</summary>
    public string[] Keys { get; init; } = [];

    /// <summary>True when every value has its length and only letters and digits.</summary>
    public bool IsValid
    {
        get
        {
            if (!IsAlphanumeric(PrivateKey, 20) || Keys is null || Keys.Length != KeyLengths.Length) return false;
            for (var i = 0; i < Keys.Length; i++)
                if (!IsAlphanumeric(Keys[i], KeyLengths[i])) return false;
            return true;
        }
    }

    // No secret text in logs or test output.
    public override string ToString() => $"SaveKeySettings {{ valid = {IsValid} }}";

    private static bool IsAlphanumeric(string? text, int length)
        => text is not null && text.Length == length && text.All(char.IsAsciiLetterOrDigit);
}
