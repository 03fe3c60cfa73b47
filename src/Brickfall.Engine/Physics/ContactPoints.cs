namespace Brickfall.Engine.Physics;

/// <summary>The points of a <see cref="Contact2D"/> (at most one for the shapes the world knows), without a list behind them.</summary>
public readonly struct ContactPoints
{
    private readonly ContactPoint2D first;

    internal ContactPoints(ContactPoint2D first, int count)
    {
        this.first = first;
        Count = count;
    }

    public int Count { get; }

    public ContactPoint2D this[int index] =>
        (uint)index < (uint)Count ? first : throw new ArgumentOutOfRangeException(nameof(index));

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(ContactPoints points)
    {
        private int index = -1;

        public readonly ContactPoint2D Current => points[index];

        public bool MoveNext() => ++index < points.Count;
    }
}
