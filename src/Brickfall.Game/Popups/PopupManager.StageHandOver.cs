using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

// The stage run hands its beginning and end over to the popups through this.
public sealed partial class PopupManager : IStagePopups
{
    void IStagePopups.OnClickMissionGuid(IReadOnlyList<int> missionCodes) => OnClickMissionGuid(missionCodes);

    void IStagePopups.OnMissionFail() => OnMissionFail();
}
