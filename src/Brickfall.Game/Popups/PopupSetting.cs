using Brickfall.Game.Services;
using Brickfall.Engine;

namespace Brickfall.Game.Popups;

/// <summary>
/// Base of every popup. A popup is a copy of a template under the popup manager's node; it sets itself up when the
/// engine first starts it and, as a rule, closes by setting its animator's "Off" trigger, whose closing state
/// removes the object when it ends.
/// </summary>
public abstract class PopupSetting : Component
{
    /// <summary>The trigger that starts a popup's closing animation.</summary>
    public const string OffTrigger = "Off";

    /// <summary>The back key was pressed while this popup was the top-most child of the manager.</summary>
    public virtual void PressedBackKey() { }

    /// <summary>Sets the popup up; runs when the engine first starts the component.</summary>
    public virtual void OnPopupSetting() { }

    /// <summary>Closes the popup: its closing animation removes it.</summary>
    public virtual void OffPopupSetting()
    {
        var animator = GameObject.GetComponent<Animator>();
        if (animator is not null && animator.HasParameter(OffTrigger)) animator.SetTrigger(OffTrigger);
        else Destroy(GameObject);
    }

    /// <summary>Plays the button sound.</summary>
    public virtual void OnButtonClick() => SoundManager.PlayClip(s => s.ButtonPush);

    // Every copy sets itself up right after it was made.
    protected override void Start() => OnPopupSetting();

    /// <summary>The manager this popup is a child of, or null.</summary>
    protected PopupManager? ParentManager => Transform.Parent?.GameObject.GetComponent<PopupManager>();
}
