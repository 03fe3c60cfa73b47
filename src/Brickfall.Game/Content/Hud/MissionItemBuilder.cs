using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Hud;

/// <summary>The flying mission item: a picture that pops in, flies to its place and pops out.</summary>
public static class MissionItemBuilder
{
    /// <summary>Grows a little mid-flight and lands at its normal size.</summary>
    public static FlightCurve ScaleCurve() => new(
        new FlightCurve.Key(0, 1f), new FlightCurve.Key(0.3f, 1.3f), new FlightCurve.Key(1f, 1f));

    /// <summary>The template.</summary>
    public static readonly Prefab Template = new("MissionRootingObject", parent =>
    {
        var go = GameObject.CreateUi("MissionItem", parent, 64, 64);
        var picture = GameObject.CreateUi("Picture", go.Transform, 64, 64);
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        var item = go.AddComponent<MissionItemRooting>();
        item._mImage = image;
        item._ItemRootingScale = ScaleCurve();
        item._listener = go.AddComponent<AnimationListener>();
        return go;
    });
}
