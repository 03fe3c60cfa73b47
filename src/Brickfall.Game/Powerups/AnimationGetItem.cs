using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Powerups;

/// <summary>An item-received banner: the item's picture and amount, shown with its companions and a cheer.</summary>
public sealed class AnimationGetItem : Component
{
    /// <summary>Shows the item.</summary>
    public Image? mImage;

    /// <summary>Shows the amount.</summary>
    public Text? mText;

    /// <summary>The popup that owns the banner and hears its animation marks.</summary>
    public IGetItemBannerOwner? ParentObject;

    /// <summary>Shown together with the banner.</summary>
    public readonly List<GameObject> acitveObject = new();

    /// <summary>Shows an item and its amount; with a rectangle given the picture takes its size.</summary>
    public void ChangeItem(Sprite? sprite, int intValue, RectTransform? rect = null)
    {
        if (mImage is not null)
        {
            mImage.Sprite = sprite;
            if (rect is not null && mImage.RectTransform is { } own) own.Size = rect.Size;
        }
        if (mText is not null) mText.Value = intValue.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
        foreach (var o in acitveObject)
            if (o.IsAlive()) o.SetActive(true);
        SoundManager.PlayClip(s => s.RouletteBravo);
    }

    /// <summary>Animation mark: the item has been shown.</summary>
    public void AnimationControlEnd() => ParentObject?.GetItemAnimationEnd();

    /// <summary>Animation mark: the closing part has ended.</summary>
    public void AnimationControlActive() => ParentObject?.GetItemAnimaion_Off_End();
}
