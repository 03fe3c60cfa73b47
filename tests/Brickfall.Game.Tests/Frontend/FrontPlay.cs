using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>What the front-end tests do with a world: open the main screen, start the game, press a stage's start.</summary>
internal static class FrontPlay
{
    extension(TestWorld world)
    {
        /// <summary>The active scene's name.</summary>
        public string ActiveScene => world.Host.Scenes.ActiveScene.Name;

        /// <summary>The main screen's stage list.</summary>
        public DynamicScrollList List => world.H.Find<DynamicScrollList>() ?? throw new InvalidOperationException("no stage list");

        /// <summary>The stage info popup a stage press opened; fails when none is open.</summary>
        public StageInfoPop StageInfo => world.H.Find<StageInfoPop>() ?? throw new InvalidOperationException("no stage info popup");

        /// <summary>Opens the main screen directly, as a later visit does, and returns its stage list.</summary>
        public DynamicScrollList OpenMainScene(int presentLevel = 0) => world.OpenMain(presentLevel).List;

        /// <summary>Starts the game at the boot scene and runs until the main scene is active.</summary>
        public void StartGameUntilMainScene() => world.StartAtBoot();

        /// <summary>Presses the open stage info popup's start button.</summary>
        public void PressStart() => world.StageInfo.Transform.Find("Panel/Buttons/Start")!.GameObject.GetComponent<Button>()!.Click();
    }
}
