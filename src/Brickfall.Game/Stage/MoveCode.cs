namespace Brickfall.Game.Stage;

/// <summary>
/// A moving block's code: firstMove × 100000 + axis × 10000 + size × 100 + position (1-based place of the
/// stored cell on the track).
/// </summary>
public readonly record struct MoveCode(int FirstMove, EMoveVector Axis, int Size, int Position)
{
    /// <summary>Splits a code into its parts.</summary>
    public static MoveCode Decode(int code)
    {
        var w = code % 100000;
        return new MoveCode(code / 100000, (EMoveVector)(w / 10000), (w % 10000) / 100, (w % 10000) % 100);
    }

    /// <summary>The code of these parts.</summary>
    public int Encode() => FirstMove * 100000 + (int)Axis * 10000 + Size * 100 + Position;
}
