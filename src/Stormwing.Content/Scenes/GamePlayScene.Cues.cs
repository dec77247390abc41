using Stormwing.Content.Art;
using Stormwing.Content.Ui;
using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;
using Stormwing.Game.Hud;

namespace Stormwing.Content.Scenes;

public static partial class GamePlayScene
{
    /// <summary>How long a radio call's subtitle stays up.</summary>
    private const float SubtitleTime = 3.2f;

    /// <summary>
    /// A level's opening: "GO!" flashes in the middle, the objective shows under the counters for a few seconds, and
    /// three radio calls come in one after another with their subtitles. All of it sits on the play HUD, so a pause
    /// hides it, and the calls' waits count game time, so a pause holds them too.
    /// </summary>
    private static void BuildLevelStartCues(SceneObject hud)
    {
        // Everything stays in the band under the counters, clear of the middle of the view. The radio line is empty
        // while "GO!" shows over it.
        var go = hud.Label("GoBanner", "GO!", UiRect.At(UiAnchor.Top, 0f, -58f, 320f, 60f), 52, colour: GameTextures.Gold);
        go.Bold = true;
        go.Shadow = true;
        go.SceneObject.AddComponent<textoffscript>(t => t.txt = go.SceneObject);

        var objective = hud.Card("Objective", UiRect.At(UiAnchor.Top, 0f, -124f, 560f, 36f), UiStyle.HudBacking);
        var line = objective.Label("ObjectiveText", "Destroy every enemy before the time runs out", UiRect.Fill, UiStyle.SmallSize);
        line.Shadow = true;
        objective.AddComponent<textscript>(t =>
        {
            t.txtimage = line.SceneObject;
            t.parent = objective;
            t.timew8 = 4.5f;
        });

        var radio = hud.Panel("RadioCues", UiRect.At(UiAnchor.Top, 0f, -66f, 760f, 36f));
        radio.AddComponent<PlayVoice>(v =>
        {
            (v.Sound1, v.waitForSound1) = (RadioCall(radio, "Sound1", "TOWER: Stormwing, you are cleared in. Good hunting.", GameSounds.RadioTower), 1.2f);
            (v.Sound2, v.waitForSound2) = (RadioCall(radio, "Sound2", "RADAR: Hostiles ahead. They are on your scope.", GameSounds.RadioControl), SubtitleTime + 0.6f);
            (v.Sound3, v.waitForSound3) = (RadioCall(radio, "Sound3", "LEAD: Weapons free. Take them down!", GameSounds.RadioLead), SubtitleTime + 0.6f);
        });
    }

    /// <summary>A radio call: off until its turn comes, then it plays its clip and shows its subtitle for a while.</summary>
    private static SceneObject RadioCall(SceneObject radio, string name, string subtitle, AudioClip clip)
    {
        var call = radio.Card(name, UiRect.Fill, UiStyle.HudBacking);
        var text = call.Label("Subtitle", subtitle, UiRect.Fill, UiStyle.SmallSize, colour: GameTextures.Hud);
        text.Shadow = true;
        call.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.PlayOnAwake = true;
            s.Volume = 0.8f;
        });
        call.AddComponent<textscript>(t =>
        {
            t.txtimage = text.SceneObject;
            t.parent = call;
            t.timew8 = SubtitleTime;
        });
        call.SetActive(false);
        return call;
    }
}
