/*
 * Runs the timed steps of a mission, as routines started by MissionAI's Start and MissionDone. The
 * assign routines begin with a half-second wait, after which the car one sends "Action" to the
 * car's object. placingBomb plants the bomb, sets off the blast 15 seconds later, and after 4 more
 * seconds reports win or loss by the player's distance from the site. MissionObjective watches the
 * once flag set here to change the orders.
 */
using System.Numerics;
using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Physics;
using Stormwing.Engine.Routines;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Missions;

public partial class MissionAI
{
    /// <summary>The player must be at least this far from the bomb site when the blast resolves.</summary>
    public const float BlastRadius = 8f;

    private SceneObject? plantedBomb;

    private IEnumerator<Wait> assignCarSpecial()
    {
        yield return Wait.Seconds(0.5f);
        Log.Info("car special assigning");
        if (carSpecialCollider is { IsAlive: true } car) car.SceneObject.SendMessage("Action");
    }

    private IEnumerator<Wait> assignSniper()
    {
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator<Wait> assignBomb()
    {
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator<Wait> placingBomb()
    {
        // MissionDone may start this routine again; a later run stops here, so a second bomb or
        // result cannot follow.
        if (once) yield break;
        once = true;

        Scene.Find("_Time_Bomb")?.SetActive(false);
        var site = Scene.Find("_bombPlacingPosition");
        // Read once, so the bomb, the blast and the distance check share one spot; without a site
        // object it is this object's own position.
        var at = site?.Transform.Position ?? Transform.Position;
        var turn = site?.Transform.Rotation ?? Quaternion.Identity;
        if (timeBomb is not null)
        {
            plantedBomb = timeBomb.Instantiate(at, turn);
            plantedBomb.Transform.LocalScale = Vector3.One;
        }

        yield return Wait.Seconds(15f);
        plantedBomb?.DestroyNow();
        plantedBomb = null;
        explosion?.Instantiate(at, turn);
        if (explosionObjects is { IsAlive: true } debris) Loosen(debris);

        yield return Wait.Seconds(4f);
        var player = Scene.FindWithTag("Player");
        // The test is strict: a player exactly 8 units away survives, and a missing player counts
        // as a win.
        if (player is not null && Vector3.Distance(player.Transform.Position, at) < BlastRadius)
        {
            pnBlood?.SetActive(true);
            Manager?.GameOver();
        }
        else
        {
            Manager?.LevelComplete();
        }
    }

    /// <summary>The blown-up object and every shown part of it get a body of their own, so the blast can throw them.</summary>
    private static void Loosen(SceneObject part)
    {
        var body = part.GetComponent<Rigidbody>() ?? part.AddComponent<Rigidbody>();
        body.Drag = 1f;
        foreach (var child in part.Transform.Children.ToArray())
        {
            if (child.SceneObject.ActiveInHierarchy) Loosen(child.SceneObject);
        }
    }
}
