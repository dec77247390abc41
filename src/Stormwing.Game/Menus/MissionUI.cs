using Stormwing.Engine.Core;
using Stormwing.Engine.Diagnostics;
using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Game.Menus;

/// <summary>The briefing of the stored level: its text follows the stored level wherever the panel is shown.</summary>
public class MissionUI : Behaviour
{
    public Text? txtMission;
    public SceneObject? panelMission;

    /// <summary>The briefing of level n at index n − 1.</summary>
    public string[] missions = [];

    private int shownLevel;

    protected override void Start()
    {
        panelMission?.SetActive(true);
        ShowBriefing();
    }

    // A level chosen while the briefing is up changes the text at once; the store is read, nothing is allocated.
    protected override void Update()
    {
        if (StoredKeys.Level.Get() != shownLevel) ShowBriefing();
    }

    public void btnOpenBriefing() => panelMission?.SetActive(true);

    public void btnCloseBriefing() => panelMission?.SetActive(false);

    private void ShowBriefing()
    {
        shownLevel = StoredKeys.Level.Get();
        if (txtMission is null) return;
        if (shownLevel < 1 || shownLevel > missions.Length)
        {
            Log.Warning($"No briefing for level {shownLevel}: the scene holds {missions.Length}.");
            txtMission.Value = "";
            return;
        }
        txtMission.Value = missions[shownLevel - 1];
    }
}
