using Stormwing.Engine.Core;
using Stormwing.Game.Level;

namespace Stormwing.Game.Economy;

/// <summary>
/// The main menu's shop: it follows which shop panel is open, sells packs of diamonds, bullets and missiles for
/// coins, asks for rewarded videos, and holds the grants that a watched video pays out.
/// </summary>
public partial class DeductionMoney : Behaviour
{
    public static DeductionMoney? instance;

    /// <summary>Diamond total after the latest <see cref="GiveDiamond"/>.</summary>
    public int diamond;

    /// <summary>Bullet total after the latest <see cref="GiveBullets"/>.</summary>
    public int Bullets;

    public bool isDiamond;
    public bool isBullets;
    public bool isMissiles;
    public SceneObject? DiamondsPanel;
    public SceneObject? BulletssPanel;
    public SceneObject? MissilesPanel;

    /// <summary>The working coin balance during a purchase.</summary>
    public int coin;

    protected override void Start() => instance = this;

    protected override void Update()
    {
        // A flag is only cleared once every shop panel is closed: a straight switch keeps the earlier one set.
        if (IsOpen(DiamondsPanel)) isDiamond = true;
        else if (IsOpen(BulletssPanel)) isBullets = true;
        else if (IsOpen(MissilesPanel)) isMissiles = true;
        else isDiamond = isBullets = isMissiles = false;

        if (StoredKeys.Score.Get() <= 0) StoredKeys.Score.Set(0);
    }

    private static bool IsOpen(SceneObject? panel) => panel is { IsAlive: true, ActiveInHierarchy: true };
}
