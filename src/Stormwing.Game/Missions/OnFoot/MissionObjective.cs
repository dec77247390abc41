using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>The orders at the top of the HUD; once the bomb is planted they tell the player to get clear.</summary>
public class MissionObjective : Behaviour
{
    public MissionAI? missionAI;
    public Text? txtObjective;
    public string plantedText = "Bomb planted! Get clear of the blast.";

    private bool switched;

    protected override void Update()
    {
        if (switched || missionAI is not { once: true } || txtObjective is null) return;
        switched = true;
        txtObjective.Value = plantedText;
        txtObjective.Color = new Engine.Maths.Color(1f, 0.7f, 0.24f);
    }
}
