using System.Numerics;

namespace Brickfall.Engine.Effects;

/// <summary>Draws one particle shape centred on the painter's origin.</summary>
public static class ParticleShapes
{
    /// <summary>Draws a shape of a size (edge or diameter) in a colour.</summary>
    public static void Draw(IPainter painter, ParticleShape shape, float size, Color c)
    {
        var h = size / 2;
        switch (shape)
        {
            case ParticleShape.Square:
                painter.FillRect(new RectF(-h, -h, size, size), c);
                break;
            case ParticleShape.Shard:
                painter.FillRoundedRect(new RectF(-h, -h * 0.6f, size, size * 0.6f), size * 0.18f, c);
                break;
            case ParticleShape.Circle:
                painter.FillCircle(Vector2.Zero, h, c);
                break;
            case ParticleShape.Star:
                Star(painter, h, h * 0.45f, c);
                break;
        }
    }

    /// <summary>A five-pointed star with outer and inner radii, one point up.</summary>
    public static void Star(IPainter painter, float outer, float inner, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (-90f + i * 36f) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        for (var i = 0; i < 10; i++) painter.FillTriangle(Vector2.Zero, pts[i], pts[(i + 1) % 10], c);
    }
}
