// The engine's namespaces follow its folders; every project that builds on it sees all of them.
global using Brickfall.Engine;
global using Brickfall.Engine.Animation;
global using Brickfall.Engine.Audio;
global using Brickfall.Engine.Audio.Synthesis;
global using Brickfall.Engine.Core;
global using Brickfall.Engine.Diagnostics;
global using Brickfall.Engine.Effects;
global using Brickfall.Engine.Hosting;
global using Brickfall.Engine.Input;
global using Brickfall.Engine.Localization;
global using Brickfall.Engine.Mathematics;
global using Brickfall.Engine.Physics;
global using Brickfall.Engine.Platform;
global using Brickfall.Engine.Platform.Advertising;
global using Brickfall.Engine.Platform.Analytics;
global using Brickfall.Engine.Platform.GamesService;
global using Brickfall.Engine.Platform.OperatingSystem;
global using Brickfall.Engine.Platform.Settings;
global using Brickfall.Engine.Platform.Testing;
global using Brickfall.Engine.Preferences;
global using Brickfall.Engine.Rendering;
global using Brickfall.Engine.Resources;
global using Brickfall.Engine.Routines;
global using Brickfall.Engine.Skeleton;
global using Brickfall.Engine.UI;
// The stage's contract with the popups moved from Popups.Links to Stage; the old short name still reads.
global using IPopupStage = Brickfall.Game.Stage.IPopupStage;
