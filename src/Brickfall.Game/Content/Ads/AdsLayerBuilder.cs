/*
 * Builds the advertising objects that outlive scene changes: one carrying the manager, and a
 * canvas whose HouseAdScreen holds the banner and the full-screen card. Create wires the manager
 * first, because the canvas steps read its service and operating system back from it. BuildBanner
 * and BuildCard then assemble inactive trees from centre-based offsets and hand the screen the
 * parts it works with, such as the roots, labels and progress fill. Clicks travel the other way,
 * from the buttons to the screen's handlers and, for the banner, on to its BannerManager.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups;
using Brickfall.Game.Services.Ads;

namespace Brickfall.Game.Content.Ads;

/// <summary>
/// The run-long advertising objects: the advertising manager, wired to the host's service, identifiers and operating
/// system, and the house-ad layer drawn over every scene (banner strip and full-screen card). An advertisement must
/// never pass for the game: the banner and the card wear a yellow "AD" tag, a striped border and their own colours.
/// </summary>
public static class AdsLayerBuilder
{
    /// <summary>The manager's object name.</summary>
    public const string Name = "AdsManager";

    /// <summary>
    /// In canvas units. The banner's children are placed from these, so its left edge is at x =
    /// -200 and the tag's centre at -170.
    /// </summary>
    public const float BannerWidth = 400, BannerHeight = 84;

    private static readonly Color AdInk = Color.Hex("#10222E");
    private static readonly Color AdTag = Color.Hex("#FFD23F");
    private static readonly Color AdPaper = Color.Hex("#F4FBFF");
    private static readonly Color AdBackdrop = Color.Hex("#0B2F3A");

    /// <summary>Makes the manager and the layer (kept across scene changes) and returns the manager.</summary>
    public static AdsManager Create(EngineHost host)
    {
        // The static creation calls below take no host, so this one is made current before them.
        host.MakeCurrent();
        // Without registered settings a default object stands in, so the configuration and the
        // store links can still be read.
        var settings = host.Services.Get<PlatformSettings>() ?? new PlatformSettings();
        var go = GameObject.Create(Name);
        host.Scenes.DontDestroyOnLoad(go);
        var manager = go.AddComponent<AdsManager>();
        manager.service = host.Services.Get<IAdvertisingService>();
        manager.config = Config.From(settings.Advertising);
        manager.system = host.Services.Get<IOperatingSystemService>();
        // One instance is registered under two contracts and its own type, so every lookup reaches
        // the same manager.
        host.Services.Set<Game.Frontend.IFrontAds>(manager);
        host.Scenes.Persistent.Set(manager);
        host.Scenes.Persistent.Set<Game.Popups.Contracts.IPopupAds>(manager);

        // The canvas is a separate object from the manager's, so it has to be kept across scene
        // changes by its own call.
        var canvas = UiCanvas.Create("AdsCanvas");
        host.Scenes.DontDestroyOnLoad(canvas);
        var screen = host.Scenes.Persistent.Set(canvas.AddComponent<HouseAdScreen>());
        // The cast gives null when another advertising service, or none, is installed; the banner
        // and card are built all the same.
        screen.service = manager.service as HouseAdvertisingService;
        BuildBanner(canvas.Transform, screen, settings, manager.system);
        BuildCard(canvas.Transform, screen);
        return manager;
    }

    private static void BuildBanner(Transform canvas, HouseAdScreen screen, PlatformSettings settings, IOperatingSystemService? system)
    {
        // Children sit around the banner's centre: the tag covers x -192 to -148, the picture -140
        // to -84, and the caption starts at -85, so widening one means moving its neighbours.
        var root = GameObject.CreateUi("Banner", canvas, BannerWidth, BannerHeight);
        var back = root.AddComponent<Image>();
        back.Sprite = AdPictures.BannerBack(AdPaper, AdTag);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = back;
        var promo = root.AddComponent<BannerManager>();
        promo.system = system;
        promo.bannerImage = PopupWidgets.Picture(root.Transform, "Picture", null, 56, 56, -BannerWidth / 2 + 88, 0);
        promo.bannerText = PopupWidgets.Label(root.Transform, "Caption", "", PopupTheme.SmallSize, AdInk, BannerWidth - 150, BannerHeight - 16,
            40, 0, TextAlignment.Left);
        AdTagLabel(root.Transform, -BannerWidth / 2 + 30, 0, 44, 30);
        // The three promos share this pair of addresses and differ only in picture and caption.
        var store = settings.Links.StorePageAndroid;
        var storeIos = settings.Links.StorePageIos;
        promo.otherGames.Add(new OtherGame { sprite = HudPictures.Items[1], captionTerm = "Ads_Promo_0", captionFallback = "500 stages of bricks to break!", address_aos = store, address_ios = storeIos });
        promo.otherGames.Add(new OtherGame { sprite = HudPictures.Life, captionTerm = "Ads_Promo_1", captionFallback = "Start a stage with an extra life", address_aos = store, address_ios = storeIos });
        promo.otherGames.Add(new OtherGame { sprite = HudPictures.Items[2], captionTerm = "Ads_Promo_2", captionFallback = "Fire, lightning and missiles", address_aos = store, address_ios = storeIos });
        // One click reaches both handlers, the screen's first and then the promo's.
        button.OnClick += () =>
        {
            screen.OnClickBanner();
            promo.OnClickBanner();
        };
        // Hidden once complete; the screen keeps the root as its handle for showing the strip.
        root.SetActive(false);
        screen.bannerRoot = root;
    }

    private static void BuildCard(Transform canvas, HouseAdScreen screen)
    {
        var root = GameObject.CreateUi("AdCard", canvas, CanvasSpace.Width, CanvasSpace.Height);
        var backdrop = root.AddComponent<Image>();
        backdrop.Sprite = AdPictures.CardBackdrop(AdBackdrop, AdTag);

        // Positions count from the centre with y upwards, so top - 70 lies 70 units below the
        // upper edge.
        var top = CanvasSpace.Height / 2;
        AdTagLabel(root.Transform, -CanvasSpace.Width / 2 + 80, top - 70, 96, 52);
        screen.cardKind = PopupWidgets.Label(root.Transform, "Kind", "", PopupTheme.HeadingSize, Color.White, 420, 60, 30, top - 70,
            TextAlignment.Left, Color.Black.WithAlpha(0.6f));
        // The seconds label is a child of the ring, so it stays centred in it wherever the ring is
        // moved.
        var ring = PopupWidgets.Picture(root.Transform, "Countdown", AdPictures.Ring(AdTag), 88, 88, CanvasSpace.Width / 2 - 80, top - 70);
        screen.cardCountdown = PopupWidgets.Label(ring.Transform, "Seconds", "", PopupTheme.ScoreSize, Color.White, 88, 88);

        var panel = GameObject.CreateUi("Promo", root.Transform, 600, 640);
        panel.Transform.LocalPosition = new Vector3(0, 40, 0);
        var paper = panel.AddComponent<Image>();
        paper.Color = AdPaper;
        paper.CornerRadius = 36;
        // The paper is only a background and must not catch pointer hits.
        paper.RaycastTarget = false;
        PopupWidgets.Label(panel.Transform, "Title", "BRICKFALL", PopupTheme.TitleSize, AdInk, 560, 80, 0, 240);
        var icons = new[] { HudPictures.Items[0], HudPictures.Items[1], HudPictures.Items[2], HudPictures.Items[3] };
        // Centres fall at -195, -65, 65 and 195, symmetric for four icons; another count needs a
        // new start of -130 * (count - 1) / 2.
        for (var i = 0; i < icons.Length; i++)
            PopupWidgets.Picture(panel.Transform, "Item" + i, icons[i], 100, 100, -195 + i * 130, 90);
        PopupWidgets.Label(panel.Transform, "Promo", Texts.Get("Ads_Promo_0", "500 stages of bricks to break!"), PopupTheme.BodySize, AdInk,
            540, 90, 0, -40);
        screen.cardHint = PopupWidgets.Label(panel.Transform, "Hint", "", PopupTheme.SmallSize, AdInk.WithAlpha(0.75f), 540, 70, 0, -150);
        var track = PopupWidgets.Picture(panel.Transform, "Track", null, 480, 20, 0, -250);
        track.Color = AdInk.WithAlpha(0.2f);
        track.CornerRadius = 10;
        // The fill has the track's full size and shows only a share of it: an amount of 0.5 covers
        // 240 of the 480 units, and 0 leaves the track empty.
        var fill = PopupWidgets.Picture(track.Transform, "Fill", null, 480, 20);
        fill.Color = PopupTheme.Primary;
        fill.CornerRadius = 10;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        screen.cardProgress = fill;

        // Placed 150 units above the lower edge, since -top is the bottom of the canvas.
        var close = PopupWidgets.Button(root.Transform, "Close", Texts.Get("Close", "Close"), PopupTheme.Danger, 420,
            screen.OnClickClose, 0, -top + 150);
        // The caption is looked up inside the finished button so that the screen can reach the
        // text directly.
        screen.closeLabel = close.GameObject.GetComponentInChildren<Text>();
        root.SetActive(false);
        screen.cardRoot = root;
    }

    /// <summary>
    /// Shared by the banner and the card, so both carry the same mark. Radius and letter size
    /// follow the height: a 96 by 52 tag gets a radius of 13 and text of about 32.
    /// </summary>
    private static void AdTagLabel(Transform parent, float x, float y, float w, float h)
    {
        var tag = PopupWidgets.Picture(parent, "AdTag", null, w, h, x, y);
        tag.Color = AdTag;
        tag.CornerRadius = h / 4;
        PopupWidgets.Label(tag.Transform, "Text", "AD", h * 0.62f, AdInk, w, h);
    }
}
