using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Content.Popups;

/// <summary>
/// The star flight of the main screen: six hidden stars in three layouts (one, two, three stars), a way point above
/// the centre, a sparkle at the way point. Put it beside the star-chest gauge, above the screen's other content.
/// </summary>
public static class ClearStarAnimationBuilder
{
    private static readonly Vector2[] Layout =
    [
        new(-150, -60), new(0, -40), new(150, -60), // the row of three (star 1 also flies alone)
        new(-80, -50), new(80, -50),                // the pair
        new(0, -40),                                // spare
    ];

    /// <summary>Builds the flight under <paramref name="parent"/>.</summary>
    public static ClearStarAnimation Build(Transform parent)
    {
        var root = GameObject.CreateUi("ClearStarAnimation", parent, CanvasSpace.Width, CanvasSpace.Height);
        var flight = root.AddComponent<ClearStarAnimation>();
        var way = GameObject.CreateUi("WayPoint", root.Transform, 10, 10);
        way.Transform.LocalPosition = new Vector3(0, 260, 0);
        var sparkle = PopupWidgets.Picture(way.Transform, "Sparkle", PopupPictures.Star(true), 60, 60).GameObject;
        sparkle.SetActive(false);
        for (var i = 0; i < Layout.Length; i++)
        {
            var star = PopupWidgets.Picture(root.Transform, "Star" + i, PopupPictures.Star(true), 90, 90, Layout[i].X, Layout[i].Y).GameObject;
            var part = star.AddComponent<ClearStarPart>();
            part.clearStarAnimation = flight;
            part.wayPoint = way.Transform;
            part.particle = sparkle;
            part.scaleCurve_0 = AnimationCurve.Smooth((0f, 0.6f), (0.25f, 1.4f));
            part.scaleCurve_1 = AnimationCurve.Smooth((0f, 1.4f), (0.25f, 0.5f));
            star.SetActive(false);
            flight.stars.Add(part);
        }
        return flight;
    }
}
