using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

// Stand-in until the scene flow's record lands (same name and members): remove this file then.
/// <summary>Bookkeeping of the picture cover between scenes. Kept per host.</summary>
public sealed class LoadingImageManager
{
    private bool callLoadingPopup;
    private int loadingImageNumber;
    private float sceneTransTime = 0.5f;

    /// <summary>The new scene should fade the cover away when it starts.</summary>
    public static bool CallLoadingPopup { get => R?.callLoadingPopup ?? false; set { if (R is { } r) r.callLoadingPopup = value; } }

    /// <summary>Which loading picture the cover shows.</summary>
    public static int LoadingImageNumber { get => R?.loadingImageNumber ?? 0; set { if (R is { } r) r.loadingImageNumber = value; } }

    /// <summary>Seconds a cover takes to fade.</summary>
    public static float SceneTransTime { get => R?.sceneTransTime ?? 0.5f; set { if (R is { } r) r.sceneTransTime = value; } }

    private static LoadingImageManager? R => EngineHost.Current?.Record<LoadingImageManager>();
}
