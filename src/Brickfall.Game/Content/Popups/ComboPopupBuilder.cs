using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Content.Popups;

/// <summary>The combo banners: a word that pops in, rises 40 units and fades, then removes itself.</summary>
public static class ComboPopupBuilder
{
    /// <summary>The banner of a combo of 6.</summary>
    public static Prefab Nice { get; } = Banner("Popup_Combo_Nice", "Combo_Nice", "Nice!", Color.Hex("#9BDB5A"));

    /// <summary>The banner of a combo of 7.</summary>
    public static Prefab Perfect { get; } = Banner("Popup_Combo_Perfect", "Combo_Perfect", "Perfect!", Color.Hex("#5CC8F0"));

    /// <summary>The banner of a combo of 8 or more.</summary>
    public static Prefab Fantastic { get; } = Banner("Popup_Combo_Fantastic", "Combo_Fantastic", "Fantastic!", Color.Hex("#F7C948"));

    private static Prefab Banner(string name, string term, string english, Color colour) => new(name, parent =>
    {
        var root = GameObject.CreateUi(name, parent, 600, 140);
        root.Transform.LocalPosition = new Vector3(0, 120, 0);
        PopupWidgets.Label(root.Transform, "Text", Texts.Get(term, english), 64, colour, 600, 120, outline: PopupTheme.TextDark);
        AnimatorBuilder.On(root)
            .State("Show", c => c.Duration(0.9f)
                .Scale(AnimationCurve.Smooth((0f, 0.4f), (0.15f, 1.2f), (0.3f, 1f)))
                .MoveY(AnimationCurve.Linear(0.3f, 120f, 0.9f, 160f))
                .Alpha(AnimationCurve.Smooth((0f, 0f), (0.1f, 1f), (0.6f, 1f), (0.9f, 0f))))
            .ExitAfterEnd("Show")
            .Behaviour("Show", new DestroyThis())
            .Build();
        return root;
    });
}
