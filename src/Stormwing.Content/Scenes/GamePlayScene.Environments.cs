using Stormwing.Engine.Core;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    private static void BuildEnvironments(LevelManager setup)
    {
        setup.Environment1 = Environment(1);
        setup.Environment2 = Environment(2);
        setup.Environment3 = Environment(3);
    }

    /// <summary>One environment, off until the level set-up picks it: for now a container holding the ground.</summary>
    private static SceneObject Environment(int number)
    {
        var environment = new SceneObject("Environment" + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _ = new SceneObject("Ground", environment.Transform);
        environment.SetActive(false);
        return environment;
    }
}
