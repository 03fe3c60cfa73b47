// The stage's contract with the popups lives in Stage; its short name reads everywhere in the game.
global using IPopupStage = Brickfall.Game.Stage.IPopupStage;
