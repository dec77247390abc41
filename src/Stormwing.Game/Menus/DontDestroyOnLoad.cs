using Stormwing.Engine;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;

namespace Stormwing.Game.Menus;

/// <summary>
/// Keeps the first object that ever carries it alive across scene loads; every later one, whichever object it
/// is, is destroyed when it is created.
/// </summary>
public class DontDestroyOnLoad : Behaviour
{
    private static bool _created;
    private static Runtime? createdIn;

    /// <summary>Whether an object has been kept in this run.</summary>
    public static bool created
    {
        get => _created && createdIn == Runtime.TryCurrent;
        set
        {
            _created = value;
            createdIn = Runtime.TryCurrent;
        }
    }

    protected override void Created()
    {
        Log.Info("Dont destroy : " + SceneObject.Name);
        if (created)
        {
            SceneObject.Destroy();
            return;
        }
        SceneObject.KeepAcrossScenes(SceneObject);
        created = true;
    }
}
