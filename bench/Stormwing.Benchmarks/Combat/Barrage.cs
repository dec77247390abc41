using System.Numerics;
using Stormwing.Content.Templates;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Scenes;

namespace Stormwing.Benchmarks.Combat;

/// <summary>
/// Keeps a fixed number of shells, missiles and explosions alive high above the battle, where nothing stops them:
/// whatever expires is fired again at once, as a long exchange of fire would.
/// </summary>
public sealed class Barrage : Behaviour
{
    public int Shells;
    public int Missiles;
    public int Explosions;

    private readonly List<SceneObject> shells = [];
    private readonly List<SceneObject> missiles = [];
    private readonly List<SceneObject> explosions = [];
    private int fired;

    protected internal override void Update()
    {
        Refill(shells, Shells, Projectiles.PlayerShell);
        Refill(missiles, Missiles, Projectiles.EnemyMissile);
        Refill(explosions, Explosions, Effects.Blast);
    }

    private void Refill(List<SceneObject> live, int count, Template template)
    {
        live.RemoveAll(static o => !o.IsAlive);
        while (live.Count < count)
        {
            // Spread over a wide patch of sky, each on its own heading, so no two meet.
            var n = fired++;
            var at = new Vector3((n % 40) * 60f - 1200f, 3000f + (n / 40 % 10) * 40f, (n % 7) * 50f);
            live.Add(SceneObject.Instantiate(template, at, Rotation.Euler(0f, n * 37f % 360f, 0f)));
        }
    }
}
