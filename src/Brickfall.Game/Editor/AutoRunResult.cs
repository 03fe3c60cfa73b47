using System.Globalization;

namespace Brickfall.Game.Editor;

/// <summary>How the automatic player's run of an edited stage ended.</summary>
public sealed record AutoRunResult(bool Cleared, int FramesPlayed, int Stars, int LivesLost, string Reason)
{
    /// <summary>Seconds of play.</summary>
    public double Seconds => FramesPlayed / 60.0;

    /// <summary>Frames as minutes and seconds of play ("1:05").</summary>
    public static string Clock(int frames)
    {
        var s = frames / 60;
        return (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public override string ToString() => Cleared
        ? $"Auto-run: cleared in {Clock(FramesPlayed)} of play with {Stars} star{(Stars == 1 ? "" : "s")}, {LivesLost} {(LivesLost == 1 ? "life" : "lives")} lost"
        : $"Auto-run: not cleared ({Reason}) after {Clock(FramesPlayed)} of play";
}
