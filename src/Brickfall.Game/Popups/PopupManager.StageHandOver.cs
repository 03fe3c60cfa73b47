using Brickfall.Game.Frontend;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

// The stage run hands its beginning and end over to the popups through this; the front end's controls reach the
// popups through the other.
public sealed partial class PopupManager : IStagePopups, IFrontPopups
{
    /// <summary>
    /// True when the scene has the templates the front screen opens by itself (the Korean terms); without them the
    /// front screen must not wait for a popup that cannot appear.
    /// </summary>
    public bool HasPopupList => List is { Popup_PrivacyPolicy_KR: not null };

    void IStagePopups.OnClickMissionGuid(IReadOnlyList<int> missionCodes) => OnClickMissionGuid(missionCodes);

    void IStagePopups.OnMissionFail() => OnMissionFail();
}
