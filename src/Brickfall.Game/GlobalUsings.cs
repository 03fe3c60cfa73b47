// The stage's contract with the popups moved from Popups.Links to Stage; the old short name still reads.
global using IPopupStage = Brickfall.Game.Stage.IPopupStage;
