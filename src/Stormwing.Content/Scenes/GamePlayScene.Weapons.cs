/*
 * Builds the weapon part of the HUD and ties it to both jets, whose launchers are given the same
 * two ammunition texts. Launchers are found by child name under the jet. The switch button looks
 * up the flown jet on each press, while the reload button keeps the bullet jet's cannon as found
 * at build time.
 */
using Stormwing.Content.Art;
using Stormwing.Content.Templates;
using Stormwing.Content.Ui;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Combat;
using Stormwing.Game.Level;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    /// <summary>
    /// The weapon controls beside the fire button: each weapon's ammunition counter, the weapon-switch button and,
    /// for the cannon jet, the reload button ("Reload", which the level set-up shows only in cannon levels).
    /// </summary>
    private static void BuildWeaponHud(SceneObject hud, LevelManager setup)
    {
        const float right = -196f;
        var cannonAmmo = hud.Counter("CannonAmmo", GameTextures.Bullet, "ShowAmmo", UiRect.At(UiAnchor.BottomRight, right, 96f, 264f, CounterHeight), "Ammo :0/0");
        var missileAmmo = hud.Counter("MissileAmmo", GameTextures.Missile, "ShowAmmo", UiRect.At(UiAnchor.BottomRight, right, 44f, 264f, CounterHeight), "Ammo :0/0");
        foreach (var jet in new[] { setup.MissilePlayer, setup.BulletPlayer })
        {
            if (jet is null) continue;
            // A jet that is present must have a child of each weapon name with a WeaponLauncher on
            // it; a missing one stops the build here with a null reference.
            Launcher(jet, PlayerWeapons.CannonName)!.ShowAmmo = cannonAmmo;
            Launcher(jet, PlayerWeapons.MissileRackName)!.ShowAmmo = missileAmmo;
        }
        hud.AddComponent<ActiveWeaponCue>(c =>
        {
            c.Setup = setup;
            c.Cards = [(PlayerWeapons.CannonName, Card(cannonAmmo)), (PlayerWeapons.MissileRackName, Card(missileAmmo))];
        });
        // Without a living, active player the lookup gives null and the press does nothing.
        hud.IconButton("btnSwitchWeapon", () => CurrentWeapons(setup)?.SwitchWeapon(), GameTextures.Arrow,
            UiRect.At(UiAnchor.BottomRight, -80f, 196f, 64f, 64f));
        var cannon = setup.BulletPlayer is { } bulletJet ? Launcher(bulletJet, PlayerWeapons.CannonName) : null;
        var reload = hud.IconButton("Reload", () => cannon?.Reload(), GameTextures.Bullet, UiRect.At(UiAnchor.BottomRight, -150f, 196f, 64f, 64f));
        reload.SceneObject.SetActive(false);
        setup.Reload = reload.SceneObject;
    }

    /// <summary>
    /// The counter's text sits directly under its card, so that parent must carry the Image.
    /// </summary>
    private static Image Card(Text counter) => counter.Transform.Parent!.GetComponent<Image>()!;

    private static WeaponLauncher? Launcher(SceneObject jet, string name) => jet.Transform.Find(name)?.GetComponent<WeaponLauncher>();

    /// <summary>The weapons of the jet the level is flown with.</summary>
    private static WeaponController? CurrentWeapons(LevelManager setup) =>
        setup.Player is { IsAlive: true, ActiveInHierarchy: true } player ? player.GetComponent<WeaponController>() : null;
}
