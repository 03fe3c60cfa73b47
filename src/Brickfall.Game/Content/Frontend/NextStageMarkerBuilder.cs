using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Frontend;

/// <summary>The pulsing ring around the next stage to play, on the stage list and on the stage map.</summary>
public static class NextStageMarkerBuilder
{
    public static GameObject Build(Transform parent)
    {
        var go = Widgets.Node("NextStageMarker", parent, 0, 0, StageButtonPrefab.Size + 22, StageButtonPrefab.Size + 22);
        var image = go.AddComponent<Image>();
        image.Sprite = FrontPictures.Marker;
        image.RaycastTarget = false;
        AnimatorBuilder.On(go)
            .State("Pulse", c => c.Duration(1f).Looping().Scale(AnimationCurve.Smooth((0f, 1f), (0.5f, 1.06f), (1f, 1f))))
            .Build();
        return go;
    }
}
