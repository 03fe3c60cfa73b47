using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Content.Frontend;

/// <summary>
/// Builds "MainScene": from the top, the settings button, the star-chest gauge with its chest, the roulette and
/// the two link rewards; the stage list with its scroll bar; the large play button; then the front screen and,
/// last and so top-most, the popup node.
/// </summary>
public static class MainSceneBuilder
{
    public const float ListCentreY = -40;

    public static void Build(EngineHost host, Scene scene)
    {
        var canvas = UiCanvas.Create("Canvas");
        var bg = Widgets.Node("Background", canvas.Transform, 0, 0, CanvasSpace.Width, CanvasSpace.Height).AddComponent<Image>();
        bg.Sprite = StyleSprites.Gradient(Palette.MainTop, Palette.MainBottom);

        // Made first so every control can be wired to it; moved to the top of the drawing order at the end.
        var popups = Popups.PopupLayerBuilder.Build(canvas.Transform, Popups.PopupLayerBuilder.SceneKind.Main, scene);
        var popupNode = popups.GameObject;

        TopBar(canvas.Transform, popups);
        var gauge = scene.Set(StarChestGaugeBuilder.Build(canvas.Transform, popups));
        scene.Set<Game.Popups.Contracts.IStarChestGauge>(gauge);
        LinkRewardButtons.Build(canvas.Transform, popups);
        // The free stretch between the roulette and the link rewards: the only place the top banner may cover, and
        // only while neither a popup nor the front screen is up.
        var slot = Widgets.Node("BannerSlot", canvas.Transform, -44, 478, Ads.AdsLayerBuilder.BannerWidth, Ads.AdsLayerBuilder.BannerHeight)
            .AddComponent<Services.Ads.BannerSlot>();
        popups._stageScrollInfo = StageListBuilder.Build(canvas.Transform, 0, ListCentreY, popups);
        PlayButton(canvas.Transform, popups);
        MapButton(canvas.Transform);
        var front = FrontScreenBuilder.Build(canvas.Transform, popups).GameObject;
        slot.Covered = () => popupNode.Transform.ChildCount > 0 || front.ActiveInHierarchy;
        popupNode.Transform.SetAsLastSibling();
    }

    private static void TopBar(Transform canvas, Brickfall.Game.Popups.PopupManager popups)
    {
        var settings = IconButton(canvas, "SettingsButton", FrontPictures.Settings, -310, 590, 92);
        settings.OnClick += popups.OnClickSetup;

        // The roulette keeps the day's two spins; it goes once both are used.
        var roulette = IconButton(canvas, "RouletteButton", FrontPictures.Roulette, -300, 478, 96);
        var status = roulette.GameObject.AddComponent<Brickfall.Game.Popups.Rewards.RouletteStatus>();
        status.popupManager = popups;
        roulette.OnClick += status.OnClickButton;
    }

    internal static Button IconButton(Transform parent, string name, Sprite picture, float x, float y, float size)
    {
        var go = Widgets.Node(name, parent, x, y, size, size);
        var image = go.AddComponent<Image>();
        image.Sprite = picture;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    // A small button beside the play button: the themed map of the same stages.
    private static void MapButton(Transform canvas)
    {
        var map = IconButton(canvas, "MapButton", ThemePictures.MapIcon, -300, -590, 96);
        map.OnClick += () =>
        {
            if (EngineHost.Current is not { } host || host.Scenes.IsChanging) return;
            Services.SoundManager.PlayClip(s => s.ButtonPush);
            SceneStates.Change(FrontScenes.ThemeScene);
            host.Scenes.LoadScene(FrontScenes.ThemeScene);
        };
    }

    // The large play button below the list: the next stage to play, labelled with the localised "PLAY".
    private static void PlayButton(Transform canvas, IFrontPopups popups)
    {
        var button = Widgets.Button(canvas, FrontTexts.Get("PLAY", "PLAY"), Palette.Primary, 0, -590, 420, "MainPlayButton");
        var stage = button.GameObject.AddComponent<StageButton>();
        stage.buttonImage = button.TargetGraphic;
        stage.stageNumberText = button.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        stage.popupManager = popups;
        button.OnClick += stage.StageStart;
    }
}
