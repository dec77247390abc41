/*
 * Builds all three environments up front and leaves them inactive in the level set-up's slots.
 */
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    private static void BuildEnvironments(LevelManager setup)
    {
        // Keep these numbers in step with Environments.HeightAt, which Ground uses to set spawn,
        // gun and target heights.
        setup.Environment1 = Environment(1);
        setup.Environment2 = Environment(2);
        setup.Environment3 = Environment(3);
    }

    /// <summary>One environment, off until the level set-up picks it.</summary>
    private static SceneObject Environment(int number)
    {
        var environment = Environments.Build(number);
        environment.SetActive(false);
        return environment;
    }
}
