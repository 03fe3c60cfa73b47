using System.Globalization;

namespace Brickfall.Engine.Preferences;

/// <summary>One stored value with its type: an int, a double (floats, NaN kept as the text "NaN") or a string.</summary>
internal readonly record struct PreferenceEntry(PreferenceKind Kind, object Value)
{
    public static PreferenceEntry Int(int value) => new(PreferenceKind.Int, (long)value);

    // SQLite turns a NaN into NULL, so NaN is kept as text (which the reader converts back).
    public static PreferenceEntry Float(float value) => new(PreferenceKind.Float, float.IsNaN(value) ? "NaN" : (double)value);

    public static PreferenceEntry String(string value) => new(PreferenceKind.String, value);

    // A value edited outside the game may not convert; it then reads like a missing one.
    public bool TryInt(out int value)
    {
        value = 0;
        if (Kind != PreferenceKind.Int) return false;
        try { value = Convert.ToInt32(Value, CultureInfo.InvariantCulture); return true; }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException) { return false; }
    }

    public bool TryFloat(out float value)
    {
        value = 0;
        if (Kind != PreferenceKind.Float) return false;
        try { value = (float)Convert.ToDouble(Value, CultureInfo.InvariantCulture); return true; }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException) { return false; }
    }

    public bool TryString(out string value)
    {
        value = "";
        if (Kind != PreferenceKind.String || Value is byte[]) return false;
        value = Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "";
        return true;
    }
}
