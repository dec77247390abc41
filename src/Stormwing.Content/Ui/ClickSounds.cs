using Stormwing.Engine.Audio;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Content.Ui;

/// <summary>
/// Gives every button under its object a click sound, hidden ones included, except those that play their own
/// click already (they would click twice).
/// </summary>
public sealed class ClickSounds : Behaviour
{
    public AudioClip? Clip;
    public Button?[] OwnClick = [];

    private AudioSource? source;

    protected override void Start()
    {
        source = SceneObject.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        foreach (var button in SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (Array.IndexOf(OwnClick, button) >= 0) continue;
            button.OnClick.AddListener(Play);
        }
    }

    private void Play()
    {
        if (source is null || Clip is null) return;
        source.Clip = Clip;
        source.Play();
    }
}
