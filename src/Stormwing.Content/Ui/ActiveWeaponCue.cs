using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;
using Stormwing.Game.Combat;
using Stormwing.Game.Level;

namespace Stormwing.Content.Ui;

/// <summary>
/// Lights the ammunition counter of the weapon the flown jet has selected and dims the other, so the player can
/// tell at a glance which one the fire button fires.
/// </summary>
public sealed class ActiveWeaponCue : Behaviour
{
    public LevelManager? Setup;
    /// <summary>The counters' backing cards, each with the launcher name it stands for.</summary>
    public (string Launcher, Image Card)[] Cards = [];

    /// <summary>The backing of the selected weapon's counter: the HUD's accent, strong enough to catch the eye.</summary>
    public static readonly Color Selected = new(0.55f, 0.8f, 1f, 0.9f);
    public static readonly Color Other = new(1f, 1f, 1f, 0.35f);

    protected override void LateUpdate()
    {
        var current = Setup?.Player is { IsAlive: true } jet ? jet.GetComponent<WeaponController>()?.GetCurrentWeapon() : null;
        foreach (var (launcher, card) in Cards)
        {
            if (!card.IsAlive) continue;
            card.Color = current is not null && current.Name == launcher ? Selected : Other;
        }
    }
}
