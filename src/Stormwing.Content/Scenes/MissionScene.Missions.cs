/*
 * Lays out the ground, the people and the objective of six missions, one method for each. Every
 * method finishes its site first, then places the player, and only then adds soldiers, supplies
 * and the goal. That order matters because allies, the weapon change and the carried bomb all use
 * the player that PlacePlayer creates. Positions have y as height, and the layouts read heading 0
 * as facing +z and 90 as facing +x.
 */
using System.Numerics;
using Stormwing.Content.Templates;

namespace Stormwing.Content.Scenes;

public static partial class MissionScene
{
    /// <summary>
    /// The only layout whose goal depends on a setting. TutorialRuns is copied to the stage here,
    /// before the HUD reads it to choose the objective text. Without the tutorial the flag stands
    /// 62 ahead of the player, from z -28 to 34.
    /// </summary>
    private static void TrainingYard(Stage stage)
    {
        OnFootSites.Compound().Finish();
        stage.PlacePlayer(new Vector3(0f, 0f, -28f), 0f);
        // Allies start 5 behind the player and 7 to each side, out of the opening view.
        stage.Ally(new Vector3(-7f, 0f, -33f), 0f);
        stage.Ally(new Vector3(7f, 0f, -33f), 0f);
        InfantryGear.AmmoBox(stage.Props, new Vector3(1.2f, 0f, -26.5f));
        stage.Tutorial = TutorialRuns;
        // The training itself is the objective while the tutorial runs; otherwise the flag is.
        if (!stage.Tutorial) Flag(stage, new Vector3(0f, 0f, 34f));
    }

    /// <summary>
    /// The player starts at z -86 and the car's door zone begins at z 48, its centre 52 less half
    /// its depth of 8, so the run is 134 long. Moving either end changes how hard the clock is to
    /// beat.
    /// </summary>
    private static void Getaway(Stage stage)
    {
        OnFootSites.Street().Finish();
        stage.PlacePlayer(new Vector3(0f, 0f, -86f), 0f);
        // The points after the heading are the soldier's round. The first repeats the starting
        // place, so the soldier begins on its own route.
        stage.Enemy(new Vector3(-3f, 0f, -10f), 90f, new Vector3(-3f, 0f, -10f), new Vector3(3f, 0f, -4f), new Vector3(-3f, 0f, 4f));
        stage.Enemy(new Vector3(6f, 0f, 24f), 180f, new Vector3(6f, 0f, 24f), new Vector3(6f, 0f, 8f));
        // With no points given, the soldier gets an empty round.
        stage.Enemy(new Vector3(-7f, 0f, 44f), 180f);
        // Far enough that walking all the way takes longer than the clock gives: the player has to run.
        GetawayCar(stage, new Vector3(3.8f, 0f, 52f));
    }

    private static void Overwatch(Stage stage)
    {
        OnFootSites.DesertCamp().Finish();
        stage.PlacePlayer(new Vector3(0f, 5f, -58f), 0f);
        // Must follow PlacePlayer, since the rifle belongs to the player. One call moves on from
        // the weapon the player starts with.
        stage.Player.Rifle.ChangeGun();
        // Add every soldier before the loop at the end: it sets the sight range only on those
        // already under Soldiers.
        stage.Enemy(new Vector3(-10f, 0f, 18f), 90f, new Vector3(-10f, 0f, 18f), new Vector3(6f, 0f, 18f));
        stage.Enemy(new Vector3(12f, 0f, 28f), 0f, new Vector3(12f, 0f, 28f), new Vector3(12f, 0f, 44f));
        stage.Enemy(new Vector3(-20f, 0f, 40f), 0f);
        stage.Enemy(new Vector3(2f, 0f, 50f), 270f, new Vector3(2f, 0f, 50f), new Vector3(-10f, 0f, 60f));
        stage.Enemy(new Vector3(20f, 0f, 62f), 180f);
        // The camp's soldiers see as far as the ridge once the shooting starts, so a sniper has to keep moving their aim.
        foreach (var soldier in stage.Soldiers.Transform.Children) soldier.GetComponent<Game.Missions.OnFoot.SoldierAI>()!.sightRange = 60f;
    }

    /// <summary>
    /// The enemies are strung along the street between the player at z -96 and the extraction zone,
    /// whose near edge is at z 96; the last one stands 12 short of that edge.
    /// </summary>
    private static void Extraction(Stage stage)
    {
        OnFootSites.Street().Finish();
        stage.PlacePlayer(new Vector3(0f, 0f, -96f), 0f);
        stage.Ally(new Vector3(-5f, 0f, -101f), 0f);
        stage.Ally(new Vector3(5f, 0f, -101f), 0f);
        stage.Enemy(new Vector3(-4f, 0f, -40f), 0f, new Vector3(-4f, 0f, -40f), new Vector3(4f, 0f, -40f));
        stage.Enemy(new Vector3(5f, 0f, -6f), 180f, new Vector3(5f, 0f, -6f), new Vector3(5f, 0f, -24f));
        stage.Enemy(new Vector3(-5f, 0f, 28f), 180f);
        stage.Enemy(new Vector3(3f, 0f, 56f), 180f, new Vector3(3f, 0f, 56f), new Vector3(-3f, 0f, 70f));
        stage.Enemy(new Vector3(0f, 0f, 84f), 180f);
        InfantryGear.AmmoBox(stage.Props, new Vector3(-6.5f, 0f, -8f));
        ExtractionPoint(stage, new Vector3(0f, 0f, 100f));
    }

    /// <summary>
    /// The player starts off to one side, turned 45 degrees towards the camp. BombSite comes after
    /// PlacePlayer because it hangs the carried bomb on the player's view.
    /// </summary>
    private static void Demolition(Stage stage)
    {
        OnFootSites.DesertCamp().Finish();
        stage.PlacePlayer(new Vector3(-40f, 0f, -30f), 45f);
        stage.Enemy(new Vector3(-8f, 0f, 22f), 90f, new Vector3(-8f, 0f, 22f), new Vector3(8f, 0f, 22f));
        stage.Enemy(new Vector3(18f, 0f, 50f), 270f, new Vector3(18f, 0f, 50f), new Vector3(18f, 0f, 30f));
        BombSite(stage, new Vector3(0f, 0f, 36f));
    }

    /// <summary>
    /// Builds no goal zone. Where the stage's kind counts soldiers, each of these six reports its
    /// own fall, so adding or removing one changes how many reports the script receives.
    /// </summary>
    private static void Assault(Stage stage)
    {
        OnFootSites.Compound().Finish();
        stage.PlacePlayer(new Vector3(0f, 0f, -66f), 0f);
        stage.Ally(new Vector3(-6f, 0f, -71f), 0f);
        stage.Ally(new Vector3(6f, 0f, -71f), 0f);
        stage.Enemy(new Vector3(-3f, 0f, -30f), 180f, new Vector3(-3f, 0f, -30f), new Vector3(3f, 0f, -30f));
        stage.Enemy(new Vector3(-14f, 0f, -4f), 90f, new Vector3(-14f, 0f, -4f), new Vector3(-14f, 0f, 8f));
        stage.Enemy(new Vector3(14f, 0f, 6f), 270f, new Vector3(14f, 0f, 6f), new Vector3(24f, 0f, 6f));
        stage.Enemy(new Vector3(0f, 0f, 18f), 180f);
        stage.Enemy(new Vector3(-26f, 0f, 32f), 90f, new Vector3(-26f, 0f, 32f), new Vector3(-10f, 0f, 34f));
        stage.Enemy(new Vector3(28f, 0f, 32f), 270f);
        InfantryGear.AmmoBox(stage.Props, new Vector3(-3f, 0f, -59f));
    }
}
