using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Publisher;

/// <summary>The on-foot home screen's start button: the mission after the stored "Level".</summary>
public sealed class homeSrc : Behaviour
{
    public void 开始游戏()
    {
        var next = SceneObject.Runtime.Prefs.GetInt("Level", 0) + 1;
        Scenes.Load(next.ToString(CultureInfo.InvariantCulture));
    }
}
