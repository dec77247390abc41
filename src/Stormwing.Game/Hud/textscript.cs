using Stormwing.Engine.Core;

namespace Stormwing.Game.Hud;

/// <summary>
/// Hides a message and its panel <see cref="timew8"/> seconds after the component's first frame, and keeps them
/// hidden while it runs: every frame it arms one more timer of the same length, and each hides them again.
/// </summary>
// The game's own name for this component, lower case as the scenes know it.
#pragma warning disable CS8981
public class textscript : Behaviour
#pragma warning restore CS8981
{
    public SceneObject? txtimage;
    public float timew8;
    public SceneObject? parent;

    // One timer a frame, each timew8 long, means "hide in every frame from timew8 after the first one on": that is
    // kept as the first frame's time rather than as a routine per frame. Switching the component off ends the
    // timers, so the count starts again when it comes back.
    private float firstFrameTime = -1f;
    private long firstFrame;

    protected override void OnDisabled() => firstFrameTime = -1f;

    protected override void Update()
    {
        var time = SceneObject.Runtime.Time;
        if (firstFrameTime < 0f)
        {
            firstFrameTime = time.Now;
            firstFrame = time.FrameCount;
        }
        // A wait of 0 still lasts until the next frame.
        if (time.FrameCount == firstFrame || time.Now - firstFrameTime < timew8) return;
        txtimage?.SetActive(false);
        parent?.SetActive(false);
    }
}
