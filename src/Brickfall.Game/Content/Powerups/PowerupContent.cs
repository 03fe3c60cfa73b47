using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Powerups;

/// <summary>Puts the power-ups into a stage screen: drop templates and pictures, the paddle's missiles and field, the item bar.</summary>
public static class PowerupContent
{
    /// <summary>Fills the registries and wires the paddle and the item bar to the board.</summary>
    public static void Install(GameObject registries, BlockManager board, HudRefs hud)
    {
        InstallDrops(registries, board);
        WireItemBar(hud, board);
    }

    /// <summary>Capsules, coins, their pictures, the missile and the magnet field: what a board needs without the item bar (the editor's test play).</summary>
    public static void InstallDrops(GameObject registries, BlockManager board)
    {
        var container = registries.GetComponent<BlockContainer>()
            ?? throw new InvalidOperationException("The stage registries have no block container.");
        var sprites = registries.GetComponent<SpriteManager>()
            ?? throw new InvalidOperationException("The stage registries have no sprite manager.");
        container.dropItemObject = DropTemplates.Capsule();
        container.dropGoldObject = DropTemplates.Coin();
        sprites.dropItemSprites.AddRange(CapsulePictures.All());
        var paddle = board.player ?? throw new InvalidOperationException("The board has no paddle.");
        paddle.missile = MissileTemplate.Build();
        AddMagnetField(paddle);
    }

    /// <summary>The four item buttons spend big ball, lightning ball, fire ball and missile, in that order.</summary>
    public static void WireItemBar(HudRefs hud, BlockManager board)
    {
        Action[] uses =
        [
            () => board.Item_BigBall(false),
            () => board.Item_LightningBall(false),
            () => board.Item_FireBall(false),
            () => board.Item_Missile(false),
        ];
        for (var i = 0; i < hud.ItemButtons.Count && i < uses.Length; i++)
        {
            var go = hud.ItemButtons[i];
            var button = go.GetComponent<Button>() ?? go.AddComponent<Button>();
            button.TargetGraphic = go.GetComponent<Image>();
            var use = uses[i];
            button.OnClick += use;
        }
        if (hud.Stage.GameObject.GetComponent<AutoPlayer>() is { } auto)
        {
            auto.items.itemButtons.Clear();
            auto.items.itemButtons.AddRange(hud.ItemButtons);
        }
    }

    private static void AddMagnetField(PlayerManager paddle)
    {
        if (paddle.MagnetParticle is not { } glow) return;
        var field = GameObject.CreateUi("Field", glow.Transform, PaddleBuilder.Width * 1.1f, 90);
        field.Transform.LocalPosition = new Vector3(0, 52, 0);
        var image = field.AddComponent<Image>();
        image.Sprite = EffectPictures.MagnetField;
        image.RaycastTarget = false;
        var pulse = field.AddComponent<EffectMotion>();
        pulse.motion = EffectMotion.EMotion.PULSE;
        pulse.rate = 2f;
    }
}
