namespace Brickfall.Game.Popups.Contracts;

/// <summary>The picture cover of a scene change: fades in and changes the scene, or fades out after the change.</summary>
public interface ILoadingCoverPopup
{
    /// <summary>Covers the screen, then loads the scene.</summary>
    void FadeIn(float time, int imageNumber, string sceneName);

    /// <summary>Uncovers the screen after a scene change.</summary>
    void FadeOut(float time, int imageNumber);
}
